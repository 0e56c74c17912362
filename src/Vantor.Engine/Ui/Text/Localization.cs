namespace Vantor.Engine.Ui;

/// <summary>The hook through which labels translate their <see cref="Label.Key"/>.</summary>
public static class Localization
{
    static Localization() => Runtime.Resetting += () => (Translate, WholeWords) = (null, null);

    /// <summary>The words that lines keep whole, for the texts shaped from now on.</summary>
    public static WholeWords? WholeWords { get; set; }

    public static Func<string, string>? Translate
    {
        get;
        set
        {
            field = value;
            LanguageChanged();
        }
    }

    internal static int Version { get; private set; }

    /// <summary>Has every label translate its key again: live ones now, the others when they are next shown or read.</summary>
    public static void LanguageChanged()
    {
        Version++;
        foreach (var label in UiSystem.LiveLabels())
            label.Retranslate();
    }
}
