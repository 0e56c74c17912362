namespace Vantor.Client.Core;

/// <summary>
/// Localises a label that needs more than <see cref="Label.Key"/> gives: capitals, typing out, or other sizes outside
/// Chinese. The label's own text is the source unless <see cref="text"/> is set.
/// </summary>
public sealed class LanguageUtils : Component
{
    const float TypingSeconds = 1;

    Label label = null!;
    TextStyle? ownStyle;

    public bool IsTypewriter { get; init; }

    public bool IsToUpper { get; init; }

    /// <summary>For every language but Chinese; 0 keeps the label's own.</summary>
    public float FontSize_en { get; init; }

    /// <inheritdoc cref="FontSize_en"/>
    public float lineSpace_en { get; init; }

    public string text { get; set; } = "";

    /// <summary>What the last <see cref="Refresh"/> put on the label.</summary>
    public string curText { get; private set; } = "";

    /// <summary>Shows the text in the display language.</summary>
    public void Refresh()
    {
        label = Node.Get<Label>() ?? throw new InvalidOperationException($"{Node.Path} is not a label.");
        if (text.Length == 0)
            text = label.Key ?? label.Text;
        UpdateFontSize(ownStyle ??= label.Style);
        string translated = LanguageManager.GetLanguageString(text);
        label.Text = curText = IsToUpper ? translated.ToUpperInvariant() : translated;
    }

    protected override void OnWake() => Refresh();

    protected override void OnEnable()
    {
        if (!IsTypewriter)
            return;
        label.StopPaintTweens();
        label.VisibleLetters = 0;
        label.TypeOut(curText, TypingSeconds);
    }

    void UpdateFontSize(TextStyle own)
    {
        bool keepsOwn = GlobalData.GameSelectLanguage.HasChineseSpacing();
        label.Style = label.Style with
        {
            Size = keepsOwn || FontSize_en == 0 ? own.Size : FontSize_en,
            LineHeight = keepsOwn || lineSpace_en == 0 ? own.LineHeight : lineSpace_en,
        };
    }
}
