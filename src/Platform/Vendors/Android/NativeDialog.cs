/*
 * Builds a two-button dialog entirely in code and turns a press or key into one text message. Show
 * makes the canvas, measures the wrapped texts to size the card, places labels and buttons on it,
 * and records the result in the static open. Both buttons and the key check in Update end in
 * Answer, which posts to the target named at Show and destroys the whole object tree. The answered
 * flag and open are the state these paths share.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;

namespace Platform.Vendors.Android;

/// <summary>
/// The dialog <see cref="PopUp"/> shows: a modal card on a canvas above every other, over a dim
/// layer that takes every touch, so nothing behind it can be pressed while it is open. Enter picks
/// the positive button, Escape dismisses it (the back key). The answer is delivered once, by name,
/// on the main thread, and the dialog is gone.
/// </summary>
public sealed class NativeDialog : Component
{
    /// <summary>Above every canvas the app makes.</summary>
    public const int SortingOrder = short.MaxValue;

    public const string Positive = "1", Negative = "0", Dismissed = "2";

    /// <summary>
    /// In canvas units against the 1080 by 1920 reference set in Show, so at that size the card
    /// leaves 80 units free on either side.
    /// </summary>
    const float CardWidth = 920f, Pad = 64f, ButtonHeight = 120f;

    string targetName = "", targetMethod = "";
    /// <summary>
    /// Goes from false to true once and is never reset; buttons and keys alike are stopped by it.
    /// </summary>
    bool answered;

    /// <summary>The dialog opened last and not yet answered, if any.</summary>
    public static NativeDialog? open { get; private set; }

    /// <summary>
    /// Null until Show assigns it, so a dialog has to be made through Show.
    /// </summary>
    public Button positiveButton { get; private set; } = null!;
    public Button negativeButton { get; private set; } = null!;

    internal static NativeDialog Show(string title, string message, string yes, string no, string goName, string goMethod)
    {
        var root = new GameObject("AndroidDialog");
        root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = SortingOrder;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        scaler.matchWidthOrHeight = 0.5f;
        // An event system added here sits on the dialog's own object and so goes away with it.
        if (EventSystem.current is null) root.AddComponent<EventSystem>();

        var dialog = root.AddComponent<NativeDialog>();
        dialog.targetName = goName;
        dialog.targetMethod = goMethod;

        // Anchors from zero to one with no extra size cover the whole canvas. It is made before
        // the card because children draw in hierarchy order, which puts the card on top.
        var dim = Rect("Dim", root.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var dimImage = dim.gameObject.AddComponent<Image>();
        dimImage.color = new Color(0f, 0f, 0f, 0.6f);

        var titleSize = 56; var messageSize = 42; var buttonSize = 44;
        var textWidth = CardWidth - 2f * Pad;
        var titleText = TextWrap.Wrap(title, titleSize, textWidth, bold: true);
        var messageText = TextWrap.Wrap(message, messageSize, textWidth, bold: false);
        // Heights are taken from the wrapped text, so wrapping has to come first; the bold flags
        // there match the styles given to the labels below.
        var titleHeight = TextWrap.Height(titleText, titleSize);
        var messageHeight = TextWrap.Height(messageText, messageSize);
        // Must add up to the same gaps the placement below uses. With a title of 70 and a message
        // of 100 it is 64 + 70 + 36 + 100 + 48 + 120 + 32 = 470.
        var height = Pad + titleHeight + 36f + messageHeight + 48f + ButtonHeight + 32f;

        var card = Rect("Card", root.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(CardWidth, height));
        var cardImage = card.gameObject.AddComponent<Image>();
        cardImage.sprite = CardSprite((int)CardWidth, (int)height);

        // Distance from the card's top edge, negative downwards: a title 70 high spans -64 to
        // -134, and the message starts at -170.
        var y = -Pad;
        Label(card, "Title", titleText, titleSize, FontStyle.Bold, new Color(0.11f, 0.11f, 0.13f, 1f), y, titleHeight);
        y -= titleHeight + 36f;
        Label(card, "Message", messageText, messageSize, FontStyle.Normal, new Color(0.29f, 0.29f, 0.32f, 1f), y, messageHeight);

        var accent = new Color(0.10f, 0.45f, 0.91f, 1f);
        // At least 220 wide: a measured 100 gives 172 and is raised to 220, while 200 gives 272.
        var yesWidth = MathF.Max(220f, TextMetrics.Width(yes, buttonSize, true) + 72f);
        var noWidth = MathF.Max(220f, TextMetrics.Width(no, buttonSize, true) + 72f);
        dialog.positiveButton = DialogButton(card, "PositiveButton", yes, buttonSize, accent, new Vector2(-32f, 32f), yesWidth, () => dialog.Answer(Positive));
        // Sits 16 to the left of the positive button, so its offset depends on that width: for 272
        // it is -32 - 272 - 16 = -320.
        dialog.negativeButton = DialogButton(card, "NegativeButton", no, buttonSize, accent, new Vector2(-32f - yesWidth - 16f, 32f), noWidth, () => dialog.Answer(Negative));
        open = dialog;
        return dialog;
    }

    /// <summary>Closes the dialog and sends <paramref name="answer"/> to the named object's operation, on the next frame as the native side would; later answers do nothing.</summary>
    public void Answer(string answer)
    {
        if (answered) return;
        // Set before posting and destroying, so another press or key that still reaches this
        // dialog sends nothing.
        answered = true;
        // A newer dialog may have taken over open; the comparison keeps this one from clearing it.
        if (open == this) open = null;
        gameObject.world.messages.Post(targetName, targetMethod, answer);
        Destroy(gameObject);
    }

    /// <summary>
    /// If both keys go down in the same frame, Return wins because it is tested first.
    /// </summary>
    protected internal override void Update()
    {
        if (answered) return;
        if (Input.Input.GetKeyDown(KeyCode.Return)) Answer(Positive);
        else if (Input.Input.GetKeyDown(KeyCode.Escape)) Answer(Dismissed);
    }

    /// <summary>
    /// Covers removal without an answer, such as the object being destroyed from elsewhere: open is
    /// cleared but no message is posted.
    /// </summary>
    protected internal override void OnDestroy()
    {
        if (open == this) open = null;
    }

    static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size) =>
        UIBuild.Rect(name, parent, anchorMin, anchorMax, UIBuild.Middle, position, size);

    static void Label(RectTransform card, string name, string text, int size, FontStyle style, Color color, float top, float height)
    {
        var rt = Rect(name, card.transform, new Vector2(0f, 1f), new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero);
        rt.pivot = new Vector2(0.5f, 1f);
        rt.offsetMin = new Vector2(Pad, top - height);
        rt.offsetMax = new Vector2(-Pad, top);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.fontStyle = style;
        t.color = color;
        t.alignment = TextAnchor.UpperLeft;
        t.raycastTarget = false;
    }

    static Button DialogButton(RectTransform card, string name, string label, int size, Color color, Vector2 corner, float width, Action onClick)
    {
        var rt = Rect(name, card.transform, new Vector2(1f, 0f), new Vector2(1f, 0f), corner, new Vector2(width, ButtonHeight));
        // With the pivot at the bottom right, corner places that corner of the button and a wider
        // label grows it to the left.
        rt.pivot = new Vector2(1f, 0f);
        var face = rt.gameObject.AddComponent<Image>();
        face.color = new Color(color.r, color.g, color.b, 0.08f);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(onClick);
        var text = new GameObject("Label", rt.transform).AddComponent<RectTransform>();
        text.anchorMin = Vector2.Zero;
        text.anchorMax = Vector2.One;
        text.sizeDelta = Vector2.Zero;
        var t = text.gameObject.AddComponent<Text>();
        t.text = label.ToUpperInvariant();
        t.fontSize = size;
        t.fontStyle = FontStyle.Bold;
        t.color = color;
        t.alignment = TextAnchor.MiddleCenter;
        // The label leaves touches to the face behind it, which is the button's target graphic.
        t.raycastTarget = false;
        return button;
    }

    static Sprite CardSprite(int width, int height)
    {
        var recipe = new VectorRecipe().Rect(Color.white, 0f, 0f, width, height, 36f);
        return new Sprite($"AndroidDialogCard_{width}x{height}", width, height, recipe);
    }
}
