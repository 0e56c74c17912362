namespace Vantor.Client.Squad;

/// <summary>Small parts that the card's tabs share.</summary>
static class CardParts
{
    public static Button HelpButton(string title, Func<string> text) =>
        Kit.IconButton(
                Glyph.HelpCircle,
                () =>
                    PageManager.Instance.Show(
                        new PageGeneralHelp.Args(LanguageManager.GetLanguageString(title), text()),
                        overMatch: TeamManager.IsInViewMatching()
                    )
            )
            .Named("help");

    /// <summary>Opens a page that changes the footballer, unless a match is running.</summary>
    public static void OpenEditor(string page, params object?[] args)
    {
        if (!TeamManager.HandleNoDoInBattling())
            PageManager.Instance.ShowPage(page, args);
    }

    /// <summary>Points a badge at one footballer's node of a family.</summary>
    public static void Follow(this RedDot dot, RedDotNode? family, string id)
    {
        dot.key = family is null ? "" : $"{family.Key}.{id}";
        dot.UpdateData();
    }

    /// <summary>Shows the footballer anew whenever the event names him.</summary>
    public static void FollowFootballer(
        this EventName<string> change,
        Component owner,
        Func<PlayerData?> shown,
        Action<PlayerData> show
    ) =>
        change.ListenUntilDestroyed(
            owner,
            id =>
            {
                if (shown() is { } player && player.ID == id)
                    show(player);
            }
        );

    /// <summary>Shows a plus, or how many items have been piled on.</summary>
    public static void ShowPile(this TextButton button, long count) =>
        button.Label.Text = count == 0 ? "+" : $"+{count}";

    public static TextButton PileButton(Action onClick)
    {
        var button = Kit.Button(Tone.Go, "", onClick).Compact().MinWidth(64).Width(64).Pad(2, 0);
        button.Label.FontSize = Theme.Heading.Size;
        return button;
    }
}
