/*
 * Lays out one place in a building: a card with the footballer's model, name, stars and condition,
 * and a placeholder for a free place. Both are in the tree from the start, and init and clear show
 * one or the other. The model is drawn by a WorldView around playerItem, which the rest of the
 * class fills and animates.
 */
namespace Vantor.Client.Grounds;

partial class BuildPlayerItem
{
    const float SlotWidth = 176;
    const float SlotHeight = 276;
    const int SparksPerUse = 24;

    readonly BusinessPlayerItem playerItem = Layouts.Create<BusinessPlayerItem>();
    readonly PlayerStarItem starItem = Layouts.Create(new PlayerStarItem(20));
    readonly PlayerStrengthBar strengBar = Layouts.Create<PlayerStrengthBar>();
    Widget showObj = null!;
    Widget noPlay_text = null!;
    /// <summary>
    /// Shown for a patient in the infirmary in place of strengBar; init switches the two in
    /// opposition.
    /// </summary>
    Widget panel_injury = null!;
    Label nameText = null!;
    Label Text_PlayerNumber = null!;
    Label text_injury_name = null!;
    Label text_injury_time = null!;
    Sparkles propUseEffect = null!;

    /// <summary>
    /// Its caption is left empty here, because updateBtnNum writes a plus sign or the number of
    /// chosen packs into it.
    /// </summary>
    public TextButton plusBtn { get; private set; } = null!;

    protected override Node Build()
    {
        var player3D = new WorldView(playerItem)
        {
            ModelAngles = new(0, 205, 0),
            Focus = new(0, 0.95f, 0),
            ViewHeight = 2.5f,
            Tilt = 14,
            ModelOffset = new(-0.07f, 0),
        };
        // Emits nothing by itself here; playEffect releases a burst of SparksPerUse when packs are
        // used.
        propUseEffect = new Sparkles(
            new(Glyphs.Get(Glyph.PlusThick))
            {
                Colors = [Theme.Go, Color.White],
                Direction = (50, 130),
                Speed = (80, 220),
            }
        );
        // The sparkles come last and lie over the middle of the card, so they are made untouchable
        // to let taps through. The slot has a fixed size, which keeps a free place as large as a
        // taken one.
        return new Widget(
            showObj = Kit.Card(
                    player3D.Grow(),
                    new Row(Text_PlayerNumber = Kit.Caption().OneLine(), nameText = Kit.Name()).Gap(6).Middle(),
                    starItem.Widget.AlignSelf(Align.Center),
                    strengBar,
                    panel_injury = new Column(
                        text_injury_name = Kit.Small().Toned(Tone.Danger).Centered().OneLine(),
                        text_injury_time = Kit.Small().Centered().OneLine()
                    ).Gap(2),
                    plusBtn = Kit.Primary("", clickUseProp).Pad(0).MinWidth(0).Sized(52).At(Anchor.TopRight, -6, -6)
                )
                .Gap(4)
                .Pad(Theme.Gap, 4, Theme.Gap, Theme.Gap),
            noPlay_text = Kit.Well(Kit.Icon(Glyph.AccountOutline, 64).Tint(Theme.Line), Kit.Caption("空位").Centered())
                .Middle(),
            propUseEffect.Sized(SlotWidth / 2).At(Anchor.Center).Untouchable()
        ).Sized(SlotWidth, SlotHeight);
    }
}
