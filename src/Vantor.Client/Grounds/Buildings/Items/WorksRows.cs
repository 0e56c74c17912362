/*
 * Supplies the rows that a building's sheet fills in about a job: a condition tile, a figure with
 * its gain, and the order buttons. The views hold no game state; the caller works out the figures
 * and passes them in. Build creates the labels and pictures, so it must have run before Show,
 * Offer or Explain writes to them. WorksButtons has two exclusive faces, set by Offer and Explain,
 * and a call to either one undoes the other.
 */
namespace Vantor.Client.Grounds;

/// <summary>One thing that a building job asks for, marked as met or not.</summary>
public sealed class RequirementTile : View
{
    Picture icon = null!;
    Label title = null!;
    Label amount = null!;
    Picture mark = null!;

    public void Show(string sprite, string name, string needed, bool isMet)
    {
        Active = true;
        icon.SetSprite(sprite);
        (title.Text, amount.Text) = (name, needed);
        // The one flag picks the picture, its tone and the colour of the amount, so the three
        // cannot disagree.
        mark.SetSprite(isMet ? "img_public_59" : "img_public_58");
        mark.Toned(isMet ? Tone.Go : Tone.Danger);
        amount.Color = isMet ? Theme.Text : Theme.Danger;
    }

    /// <summary>
    /// Looks up icon and name by item id, then hands over to Show. Whether the need is met is the
    /// caller's judgement; the tile does not compare amounts.
    /// </summary>
    public void ShowItem(uint itemId, long needed, bool isMet) =>
        Show(
            GameItemManager.GetItemIconWithId(itemId),
            GameItemManager.NameOf(itemId),
            GeneralUtils.ToKMB(needed, itemId == GameItemManager.MoneyItemId),
            isMet
        );

    protected override Node Build() =>
        Kit.Well(
                title = Kit.Caption().OneLine().Centered(),
                Kit.Line(icon = Kit.Image(36), amount = Kit.Strong()).Gap(Theme.Tight).Justify(Justify.Center),
                mark = Kit.Image(28).At(Anchor.TopRight, 6, 6)
            )
            .Gap(2)
            .Pad(Theme.Tight)
            .Grow();
}

/// <summary>A figure as it is now and as the next level makes it.</summary>
public sealed class GainRow : View
{
    Picture icon = null!;
    Label title = null!;
    Label now = null!;
    Widget arrow = null!;
    Label next = null!;

    /// <summary>Without <paramref name="then"/> it shows one figure only.</summary>
    public void Show(Glyph glyph, string key, string current, string? then)
    {
        Active = true;
        (icon.Sprite, title.Key, now.Text, next.Text) = (Glyphs.Get(glyph), key, current, then ?? "");
        // Null hides both the arrow and the second figure. An empty string would still show the
        // arrow, so pass null when there is no next level.
        arrow.Active = next.Active = then is not null;
    }

    protected override Node Build() =>
        Kit.Line(
                icon = Kit.Image(30).Toned(Tone.Reward),
                title = Kit.Muted().OneLine().Grow(),
                now = Kit.Strong(),
                arrow = Kit.Icon(Glyph.ArrowRightBold, 26).Toned(Tone.Go),
                next = Kit.Strong().Toned(Tone.Go)
            )
            .Pad(Theme.Gap, Theme.Tight)
            .Skin(Theme.Well);
}

/// <summary>The two ways to order a job, with its duration and the price of haste, or the reason why neither is open.</summary>
public sealed class WorksButtons(Action onBuild, Action onFast) : View
{
    Label fastPrice = null!;
    /// <summary>
    /// Sits inside the build button and so vanishes with it while a job runs; sytime_label, on the
    /// bar, carries the time then.
    /// </summary>
    Label spentTimeText = null!;
    Label sytime_label = null!;
    Label text_cannot_tip = null!;
    Widget contorlObj = null!;
    ProgressBar testBar = null!;

    /// <summary>
    /// Readable from outside so that the page can adjust a button after Offer, which sets whether
    /// the buttons show but not whether they can be pressed.
    /// </summary>
    public TextButton btn_build { get; private set; } = null!;
    public TextButton btn_fastBuild { get; private set; } = null!;

    /// <summary>With a <paramref name="progress"/>, the job is running and can only be hastened.</summary>
    public void Offer(bool isNew, long seconds, long coins, float? progress)
    {
        (contorlObj.Active, text_cannot_tip.Active) = (true, false);
        (btn_build.Label.Key, btn_fastBuild.Label.Key) = isNew ? ("建造", "快速建造") : ("升级", "快速升级");
        (testBar.Active, btn_build.Active, btn_fastBuild.Active) = (progress is not null, progress is null, true);
        (testBar.Value, fastPrice.Text, spentTimeText.Text) = (progress ?? 0, $"{coins}", Tool.sec_to_hms(seconds));
        // Reads back the duration written just above, so it must come after that assignment. The
        // bar and the button then show the same time.
        sytime_label.Text = $"{LanguageManager.GetLanguageString(isNew ? "建造中" : "升级中")}  {spentTimeText.Text}";
    }

    /// <summary>
    /// Replaces buttons and bar with one line of text. The button labels keep their old values,
    /// which Offer rewrites before they are seen again.
    /// </summary>
    public void Explain(string key, Tone tone)
    {
        (contorlObj.Active, testBar.Active, text_cannot_tip.Active) = (false, false, true);
        text_cannot_tip.Toned(tone).Key = key;
    }

    protected override Node Build() =>
        Kit.Stack(
            testBar = Kit.Bar(Tone.Info, sytime_label = Kit.Small()).Height(32),
            contorlObj = Kit.Buttons(
                btn_fastBuild = Kit.Button(Tone.Reward, "快速升级", onFast)
                    .WithCost(
                        Kit.Image(GameItemManager.GetItemIconWithId(GameItemManager.CoinItemId), 28),
                        fastPrice = Kit.Strong()
                    )
                    .Named(nameof(btn_fastBuild)),
                btn_build = Kit.Primary("升级", onBuild)
                    .WithCost(Kit.Icon(Glyph.ClockOutline, 24).Tint(Theme.Ink), spentTimeText = Kit.Strong())
                    .Named(nameof(btn_build))
            ),
            text_cannot_tip = Kit.Strong().Centered().Height(Theme.TapHeight)
        );
}
