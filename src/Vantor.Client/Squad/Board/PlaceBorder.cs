namespace Vantor.Client.Squad;

/// <summary>The slot of one formation position on the pitch.</summary>
public sealed class PlaceBorder : TokenSlot
{
    const float HalfWidth = 294.5f;
    const float AttackNarrowing = 50;
    const float PitchHalfWidth = 24.65f;
    const float UnitsPerMetreAlong = 269 / 38.1f;

    // The heights of the keeper, the attack, the midfield and the defence, by formation line.
    static readonly float[] LineHeights = [-250, 200, 22, -144];

    Widget img_select = null!;
    Label text_placeType = null!;

    public FormationPos formationPos { get; private set; } = new();

    public Conf.EnPlayerPlaceType placeType => formationPos.placeType;

    /// <summary>Lit while a footballer who suits it is being dragged.</summary>
    public bool isSelect
    {
        get => img_select.Active;
        set => img_select.Active = value;
    }

    /// <summary>Where a position is, from the middle of the board's pitch.</summary>
    public static Vector2 OffsetOf(FormationPos pos)
    {
        float reach = HalfWidth - (GFormation.IsAttackPlace(pos.placeType) ? AttackNarrowing : 0);
        float line = LineHeights[GFormation.GetFormationLine(pos.placeType)];
        return new(reach / PitchHalfWidth * pos.offsetX, line + pos.offsetZ * UnitsPerMetreAlong);
    }

    public void Bind(FormationPos pos)
    {
        formationPos = pos;
        text_placeType.Text = pos.placeType.Code();
        Widget.Offset = OffsetOf(pos);
    }

    protected override Node Build() =>
        new Widget(
            img_select = new Box(Theme.Chosen).Faded(0.7f).Fill(-3).Untouchable().Hidden(),
            img_full = new Widget(Kit.Icon(Glyph.AccountPlus).At(Anchor.Center))
                .Skin(Theme.Pill)
                .Faded(0.7f)
                .Sized(56)
                .At(Anchor.Center),
            text_placeType = Kit.Small().OneLine().Faded(0.8f).At(Anchor.TopRight, -70, -39),
            panel_item = new Widget().Fill()
        )
            .Sized(SlotWidth, FormationPlayerItem.TokenHeight)
            .At(Anchor.Center);
}
