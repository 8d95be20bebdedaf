using Platform.Engine;

namespace Platform.UI;

/// <summary>An on/off control: a tap flips <see cref="isOn"/>; its <see cref="graphic"/> (the check mark) shows only while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOnValue = true;
    ToggleGroup? groupValue;

    public UIEvent<bool> onValueChanged = new();

    /// <summary>Shown while on, hidden while off.</summary>
    public Graphic? graphic;

    public bool isOn
    {
        get => isOnValue;
        set => Set(value, notify: true);
    }

    /// <summary>Toggles of one group exclude each other.</summary>
    public ToggleGroup? group
    {
        get => groupValue;
        set
        {
            if (groupValue == value) return;
            groupValue?.Unregister(this);
            groupValue = value;
            if (isActiveAndEnabled) groupValue?.Register(this);
            if (isOnValue && isActiveAndEnabled) groupValue?.NotifyToggleOn(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !interactable) return;
        // In a group that must keep one toggle on, tapping the one that is on changes nothing.
        if (isOnValue && groupValue is { allowSwitchOff: false }) return;
        isOn = !isOnValue;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        groupValue?.Register(this);
        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        groupValue?.Unregister(this);
    }

    protected internal override void OnCloned(Component original) => onValueChanged = onValueChanged.CopyForClone();

    void Set(bool value, bool notify)
    {
        if (isOnValue == value) return;
        isOnValue = value;
        if (value && isActiveAndEnabled) groupValue?.NotifyToggleOn(this);
        ShowGraphic();
        if (notify) onValueChanged.Invoke(value);
    }

    void ShowGraphic() => graphic?.CrossFadeAlpha(isOnValue ? 1f : 0f, 0f, true);
}
