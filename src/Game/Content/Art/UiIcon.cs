namespace Wheelstand.Content.Art;

/// <summary>The white glyphs buttons carry.</summary>
public enum UiIcon { Play, Garage, SoundOn, SoundOff, MusicOn, MusicOff, Back, Video, Close, Check, Cross, Plus, Star, Trophy, Calendar, Exclamation, RumbleOn, RumbleOff }
