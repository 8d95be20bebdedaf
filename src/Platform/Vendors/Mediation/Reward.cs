namespace Platform.Vendors.Mediation;

/// <summary>The reward of a rewarded ad watched to its end.</summary>
public readonly record struct Reward(string Label, int Amount);
