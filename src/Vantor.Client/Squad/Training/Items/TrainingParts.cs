namespace Vantor.Client.Squad;

/// <summary>What the pages that improve or dress a footballer have in common.</summary>
static class TrainingParts
{
    public static WorldView FigureView(Node figure) =>
        new(figure)
        {
            Focus = default,
            ModelAngles = new(0, 150, 0),
            ModelOffset = new(0, -0.35f),
            ViewHeight = 2.8f,
        };

    public static Row NamePlate(out Label number, out Label name) =>
        Kit.Plate(number = Kit.Title().Tint(Theme.Star), name = Kit.Heading().OneLine().Plain().Elided())
            .Middle()
            .Sized(440, 64);

    public static Picture Arrow() => Kit.Icon(Glyph.ChevronDoubleRight, 44).Toned(Tone.Go);

    public static TextButton WithCoins(this TextButton button, out Label price) =>
        button.WithCost(Kit.Image(GameImage.img_public_65, 32), price = Kit.Strong());

    /// <summary>Sends a request that costs coins under the loading mask, or offers coins when there are too few.</summary>
    public static void Pay<TReply>(int price, string reason, Action<Action<TReply>> send, Action<TReply> then)
    {
        if (!GameItemManager.Instance.CompareCoin(price))
            return;
        send(
            Feedback.Masked<TReply>(reply =>
            {
                then(reply);
                PlatformReportManager.Instance.ReportSpendCoins(reason, price);
            })
        );
    }
}
