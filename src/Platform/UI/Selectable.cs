using Platform.Engine;

namespace Platform.UI;

/// <summary>
/// The base of controls: can be made non-interactable, and tints its target graphic (through the
/// graphic's fade multiplier, so the authored colour stays) while normal, pressed or disabled.
/// </summary>
public class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    public enum Transition { None, ColorTint }

    bool interactableValue = true;
    bool pressed;

    /// <summary>False: the control ignores presses and shows its disabled tint.</summary>
    public bool interactable
    {
        get => interactableValue;
        set
        {
            if (interactableValue == value) return;
            interactableValue = value;
            if (!value) pressed = false;
            ApplyState(instant: false);
        }
    }

    /// <summary>The graphic tinted to show the state (the graphic on the same object when left empty).</summary>
    public Graphic? targetGraphic;
    public Transition transition = Transition.ColorTint;
    public Color normalColor = Color.white;
    public Color pressedColor = new(0.784f, 0.784f, 0.784f, 1f);
    public Color disabledColor = new(0.784f, 0.784f, 0.784f, 0.5f);
    public float fadeDuration = 0.1f;

    /// <summary>True while a finger that went down on this control is still down.</summary>
    public bool isPressed => pressed;

    protected internal override void OnEnable() => ApplyState(instant: true);

    protected internal override void OnDisable()
    {
        pressed = false;
        ApplyState(instant: true);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!interactableValue) return;
        pressed = true;
        ApplyState(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (!pressed) return;
        pressed = false;
        ApplyState(instant: false);
    }

    void ApplyState(bool instant)
    {
        if (transition != Transition.ColorTint) return;
        targetGraphic ??= gameObject.GetComponent<Graphic>();
        if (targetGraphic is null) return;
        var tint = !interactableValue ? disabledColor : pressed ? pressedColor : normalColor;
        targetGraphic.CrossFadeColor(tint, instant ? 0f : fadeDuration, true, true);
    }
}
