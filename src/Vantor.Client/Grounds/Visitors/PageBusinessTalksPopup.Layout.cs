/*
 * Builds the talk's page: three portraits above a card with the speaker's name, his line, two
 * answer buttons and a mark for going on. The fields are filled in Build and driven by the other
 * half of the class, which shows one portrait at a time and either the answers or the mark.
 */
namespace Vantor.Client.Grounds;

partial class PageBusinessTalksPopup
{
    Label titleName = null!;
    Label sayText = null!;
    Widget text_goon = null!;
    TextButton btn1 = null!;
    TextButton btn2 = null!;
    WorldView player3D = null!;
    WorldView player3D_lr = null!;
    WorldView player3D_jl = null!;

    public override bool IsNotAni => true;

    protected override Node Build()
    {
        var backdrop = new Widget(
            new Column(
                player3D = Portrait<FansAllObjItem>(),
                player3D_lr = Portrait<TrioutAllObjItem>(),
                player3D_jl = Portrait<MatchCoach>(),
                Kit.LightCard(
                        Kit.Pill(titleName = Kit.Strong().OneLine()).AlignSelf(Align.Start),
                        sayText = Kit.Heading().Tint(Theme.Ink).MinHeight(80),
                        btn1 = Kit.Primary("", () => Answer(0)),
                        btn2 = Kit.Button(Tone.Info, "", () => Answer(1)),
                        text_goon = Kit.Icon(Glyph.ChevronDoubleDown)
                            .Toned(Tone.Info)
                            .AlignSelf(Align.End)
                            .With(new BreatheEffec())
                    )
                    .Pad(Theme.Margin)
            )
                .Gap(-Theme.Loose)
                .Width(600)
                .At(Anchor.Bottom, 0, 140)
        ).Fill();
        // The whole backdrop takes the tap that leads on, and OnClick_goon ignores it while
        // answers are on offer.
        backdrop.Clicked += OnClick_goon;
        return backdrop;
    }

    /// <summary>
    /// One view for each kind of figure, which ShowSpeaker later finds again by that same type T.
    /// </summary>
    static WorldView Portrait<T>()
        where T : Character, new() =>
        new WorldView(Layouts.Create<T>())
        {
            Focus = new(0, 1.35f, 0),
            ViewHeight = 1.7f,
            ModelAngles = new(0, 165, 0),
        }
            .Sized(400, 400)
            .Untouchable();
}
