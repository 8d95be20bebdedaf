using Platform.Engine;
using Platform.Input;

namespace Platform.UI;

/// <summary>
/// A one-line text entry: a tap focuses it; typed characters (from the frame's typed text) are
/// appended up to <see cref="characterLimit"/>, Backspace deletes, Return ends the edit
/// (<see cref="onEndEdit"/>), as does selecting something else. The text shows in <see cref="textComponent"/>;
/// the <see cref="placeholder"/> shows while it is empty.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    string textValue = "";
    int limit;

    public Text? textComponent;
    public Graphic? placeholder;
    public UIEvent<string> onValueChanged = new();
    public UIEvent<string> onEndEdit = new();

    public string text
    {
        get => textValue;
        set => SetText(value, notify: true);
    }

    /// <summary>The most characters the field holds; 0 for no limit.</summary>
    public int characterLimit
    {
        get => limit;
        set
        {
            limit = Math.Max(0, value);
            if (limit > 0 && textValue.Length > limit) text = textValue[..limit];
        }
    }

    public bool isFocused { get; private set; }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    /// <summary>Focuses the field (and selects it), as a tap does.</summary>
    public void ActivateInputField()
    {
        if (!isActiveAndEnabled || !interactable) return;
        isFocused = true;
        EventSystem.current?.SetSelectedGameObject(gameObject);
    }

    /// <summary>Ends the edit: the field loses focus and <see cref="onEndEdit"/> gets the text.</summary>
    public void DeactivateInputField()
    {
        if (!isFocused) return;
        isFocused = false;
        if (EventSystem.current is { } es && es.currentSelectedGameObject == gameObject) es.SetSelectedGameObject(null);
        onEndEdit.Invoke(textValue);
    }

    public void OnPointerClick(PointerEventData eventData) => ActivateInputField();

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    protected internal override void OnCloned(Component original)
    {
        onValueChanged = onValueChanged.CopyForClone();
        onEndEdit = onEndEdit.CopyForClone();
        isFocused = false;
    }

    protected internal override void Update()
    {
        if (!isFocused) return;
        if (EventSystem.current?.currentSelectedGameObject != gameObject)
        {
            DeactivateInputField();
            return;
        }
        var input = gameObject.world.input;
        var typed = input.inputString;
        var next = textValue;
        for (var i = 0; i < typed.Length; i++)
        {
            // Control keys come as keys, not characters: a host that also sends '\b' must not delete twice.
            if (char.IsControl(typed[i])) continue;
            if (limit > 0 && next.Length >= limit) break;
            next += typed[i];
        }
        if (input.GetKeyDown(KeyCode.Backspace) && next.Length > 0)
            next = next[..(next.Length >= 2 && char.IsLowSurrogate(next[^1]) ? next.Length - 2 : next.Length - 1)];
        SetText(next, notify: true);
        if (input.GetKeyDown(KeyCode.Return)) DeactivateInputField();
    }

    void SetText(string? value, bool notify)
    {
        value ??= "";
        if (limit > 0 && value.Length > limit) value = value[..limit];
        if (string.Equals(value, textValue, StringComparison.Ordinal)) return;
        textValue = value;
        Show();
        if (notify) onValueChanged.Invoke(value);
    }

    void Show()
    {
        if (textComponent is not null) textComponent.text = textValue;
        if (placeholder is not null) placeholder.enabled = textValue.Length == 0;
    }
}
