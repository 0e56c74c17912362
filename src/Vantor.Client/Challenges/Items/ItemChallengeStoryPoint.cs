/*
 * Draws a numbered stage with the opponent's emblem and a dotted trail towards the next stage.
 * SetData or SetData2 fills in the content and resets the point to Locked, so SetCurType has to
 * come after them. The state decides the badge, the greying, the glow behind the icon and which of
 * two trails is seen. The trails lie on the same places and differ only in their skin.
 */
namespace Vantor.Client.Challenges;

/// <summary>How far the club is with a stage of a map.</summary>
public enum StagePointType
{
    /// <summary>
    /// Numbering starts at 1, so the enum's default value 0 is none of these states.
    /// </summary>
    Locked = 1,
    Current = 2,
    Cleared = 3,
}

/// <summary>A stage on a map, with the trail that leads on to the next one.</summary>
/// <param name="toNext">From this point to the next; zero for the last.</param>
public sealed class ItemChallengeStoryPoint(Vector2 toNext) : View
{
    const float Size = 104;
    const float DotSize = 14;
    const float DotsApart = 26;

    /// <summary>
    /// Does not start by itself; SetCurType plays it for the current stage and stops it for the
    /// others.
    /// </summary>
    readonly BreatheEffec IconEffect1 = new() { isAuto = false };
    Widget Obj_bgLine = null!;
    Widget Obj_OpenLine = null!;
    Widget Obj_myBall = null!;
    Picture Image_pointType = null!;
    Picture Image_icon = null!;
    Label Text_level = null!;

    /// <summary>
    /// A stage whose NPC is not in the table falls back to emblem 0.
    /// </summary>
    public void SetData(Conf.InstanceDefine info, int index) =>
        SetData2(PVETable.Instance.GetNPCConfigById(info.Npc)?.Emblem ?? 0, index);

    public void SetData2(uint emblem, int index)
    {
        Text_level.Text = $"{index + 1}";
        Image_icon.SetSprite(GameImage.GetTeamIcon(emblem));
        SetCurType(StagePointType.Locked);
    }

    public void SetCurType(StagePointType type)
    {
        Image_pointType.SetSprite(
            type switch
            {
                StagePointType.Cleared => "img_challenge_story_2",
                StagePointType.Current => "img_challenge_story_3",
                _ => "img_challenge_story_4",
            }
        );
        // Exactly one trail is active: the bright one leads on from a cleared stage, the plain one
        // from a stage not yet won.
        Obj_bgLine.Active = !(Obj_OpenLine.Active = type == StagePointType.Cleared);
        Image_icon.Greyed = type == StagePointType.Locked;
        // This is an assignment, not a comparison: it shows or hides the glow and then branches on
        // the same value.
        if (Obj_myBall.Active = type == StagePointType.Current)
            IconEffect1.PlayEffect();
        else
            IconEffect1.StopEffect();
    }

    protected override Node Build() =>
        new Widget(
            Obj_bgLine = Trail(Theme.Pill),
            Obj_OpenLine = Trail(Round(Tone.Reward)),
            Obj_myBall = new Box(Round(Tone.Reward)).Sized(Size + 16),
            new Box(Theme.Card with { Radius = Skin.Round }).Fill(),
            Image_icon = Kit.Image(72).With(IconEffect1),
            Image_pointType = Kit.Image(46).At(Anchor.TopRight, 14, 8),
            Kit.Pill(Text_level = Kit.Strong()).MinWidth(48).At(Anchor.Bottom, 0, -20)
        )
            .Sized(Size)
            .Untouchable();

    static Skin Round(Tone tone) => Theme.Face(tone) with { Radius = Skin.Round };

    Widget Trail(Skin skin)
    {
        // Rounded down, then spread evenly over the whole way. For a step of (170, 130) the length
        // is about 214, and 214 / 26 gives 8 dots, set (21.25, 16.25) apart from the point's own
        // centre onwards. The last point's zero vector gives 0 dots, so the division by dots below
        // is not reached.
        int dots = (int)(toNext.Length() / DotsApart);
        return new Widget(
            Enumerable
                .Range(0, dots)
                .Select(dot => toNext * dot / dots)
                .Select(place => new Box(skin).Sized(DotSize).At(Anchor.Center, place.X, place.Y))
        ).Fill();
    }
}
