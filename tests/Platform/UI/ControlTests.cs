/*
 * Exercises UI events, buttons, toggles and input fields the way a player would, with taps and
 * typed keys fed through a TestWorld. Most scenes need a canvas and an event system before a tap
 * can reach a control. Listeners append to lists or counters, and the tests compare these to learn
 * what fired, how often and on which object.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Input;
using Platform.UI;
using Xunit;

namespace Wheelstand.Tests.UI;

public class ControlTests
{
    static readonly Vector2 Middle = new(540, 960);

    /// <summary>
    /// Binds itself to its button in Awake, so a copy made by Instantiate adds its own runtime
    /// listener, provided its button field already points at the copied button by then.
    /// </summary>
    sealed class Pressable : Component
    {
        public Button? button;
        public int presses, opened;
        protected internal override void Awake() => button?.onClick.AddListener(Pressed);
        public void Pressed() => presses++;
        public void Open() => opened++;
    }

    [Fact]
    public void Listeners_are_multicast_and_a_throwing_one_does_not_stop_the_rest()
    {
        using var t = new TestWorld();
        var calls = new List<string>();
        var e = new UIEvent<int>();
        Action<int> a = v => calls.Add("a" + v);
        e.AddListener(a);
        e.AddListener(_ => throw new InvalidOperationException("boom"));
        // The same delegate is held twice, so one Invoke calls it twice, on both sides of the
        // throwing listener. RemoveListener takes away one of the two, which leaves a single a2.
        e.AddListener(a);
        e.Invoke(1);
        e.RemoveListener(a);
        e.Invoke(2);
        Assert.Equal(new[] { "a1", "a1", "a2" }, calls);
    }

    [Fact]
    public void A_copied_button_keeps_its_authored_bindings_pointed_at_the_copy()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        UIScene.Events();
        var outside = new List<string>();
        Pressable original = null!;
        t.Load(() =>
        {
            var button = UIScene.Button("Template", canvas.transform, Vector2.Zero, new Vector2(200, 200));
            original = button.gameObject.AddComponent<Pressable>();
            original.button = button;
            button.onClick.AddPersistentListener(original.Open);
            // This listener belongs to no component of the button, so there is nothing to point at
            // the copy. It must still run once when the copy is tapped.
            button.onClick.AddPersistentListener(() => outside.Add("sound"));
        });

        var copy = Component.Instantiate(original, canvas.transform);
        // The copy sits in the same place as the original, so the original is switched off to
        // leave the copy as the one that gets the tap.
        original.gameObject.SetActive(false);
        UIScene.Tap(t, Middle);
        // The copy's own Awake binding and the authored one both reach the copy, once each.
        Assert.Equal((1, 1), (copy.presses, copy.opened));
        Assert.Equal((0, 0), (original.presses, original.opened));
        Assert.Equal(new[] { "sound" }, outside);
        // One runtime listener from the copy's Awake and two persistent ones. Carrying over
        // runtime listeners of the original as well would raise the first number.
        Assert.Equal((1, 2), (copy.button!.onClick.listenerCount, copy.button.onClick.persistentListenerCount));
    }

    [Fact]
    public void Toggles_flip_on_tap_show_their_mark_and_exclude_each_other_in_a_group()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        UIScene.Events();
        var group = new GameObject("Group", canvas.transform).AddComponent<ToggleGroup>();
        var changes = new List<string>();
        Toggle Make(string name, float y)
        {
            var image = UIScene.Image(name, canvas.transform, new Vector2(0, y), new Vector2(200, 100));
            var toggle = image.gameObject.AddComponent<Toggle>();
            toggle.graphic = UIScene.Image("Check", image.transform, Vector2.Zero, new Vector2(50, 50));
            toggle.onValueChanged.AddListener(on => changes.Add(name + (on ? " on" : " off")));
            return toggle;
        }
        var ads = Make("Ads", 200);
        var age = Make("Age", -200);
        // Toggles start on, so this assignment notifies, and the list is cleared to drop that
        // entry.
        age.isOn = false;
        changes.Clear();

        UIScene.Tap(t, UIScene.Center(ads));
        Assert.False(ads.isOn);
        Assert.Equal(0f, ads.graphic!.canvasAlpha);

        ads.group = group;
        age.group = group;
        // Turns Ads back on without an entry in the list, so the next tap accounts for exactly
        // two: Age on and Ads off.
        ads.SetIsOnWithoutNotify(true);
        UIScene.Tap(t, UIScene.Center(age));
        Assert.True(age.isOn);
        Assert.False(ads.isOn);
        UIScene.Tap(t, UIScene.Center(age)); // the one that is on stays on
        Assert.True(age.isOn);
        // Sorted before comparing, so the test does not depend on which of the two toggles in the
        // group reports first.
        Assert.Equal(new[] { "Ads off", "Ads off", "Age on" }, changes.OrderBy(x => x).ToArray());
        Assert.Equal(1f, age.graphic!.canvasAlpha);
    }

    [Fact]
    public void An_input_field_types_after_a_tap_and_ends_on_return()
    {
        using var t = new TestWorld();
        var canvas = UIScene.Canvas();
        UIScene.Events();
        var image = UIScene.Image("Field", canvas.transform, Vector2.Zero, new Vector2(600, 100));
        var field = image.gameObject.AddComponent<InputField>();
        field.textComponent = new GameObject("Text", image.transform).AddComponent<Text>();
        field.placeholder = new GameObject("Placeholder", image.transform).AddComponent<Text>();
        field.characterLimit = 5;
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);

        t.world.input.AddTypedChar('x');
        t.Step();
        Assert.Equal("", field.text); // not focused yet

        UIScene.Tap(t, Middle);
        Assert.True(field.isFocused);
        // The \b character is dropped and deletes nothing; deleting goes through the Backspace
        // key. That leaves 1234567, and the limit of five cuts it to 12345.
        foreach (var ch in "123\b4567") t.world.input.AddTypedChar(ch);
        t.Step();
        Assert.Equal("12345", field.text);
        Assert.Equal("12345", field.textComponent.text);
        Assert.False(field.placeholder.enabled);

        t.world.input.SetKey(KeyCode.Backspace, true);
        t.Step();
        // Backspace is let go before Return is stepped, so exactly one character is deleted and
        // the edit ends with 1234.
        t.world.input.SetKey(KeyCode.Backspace, false);
        t.world.input.SetKey(KeyCode.Return, true);
        t.Step();
        Assert.Equal("1234", field.text);
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "1234" }, ended);

        // Focused again, a tap elsewhere ends the edit too.
        t.world.input.SetKey(KeyCode.Return, false);
        UIScene.Tap(t, Middle);
        // The corner lies outside the 600 by 100 field, so losing focus this way must raise
        // onEndEdit a second time.
        UIScene.Tap(t, new Vector2(5, 5));
        Assert.False(field.isFocused);
        Assert.Equal(2, ended.Count);
    }
}
