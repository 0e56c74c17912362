/*
 * Plays a short waiting scene, then closes itself and hands control to the callback set through
 * SetCallBack. Open clears what an earlier showing left, builds one hopping label per piece of
 * text, starts both directors nodding and schedules Close. OnClose stops the movement before it
 * runs the callback.
 */
using System.Numerics;

namespace Vantor.Client.Club;

/// <summary>The board in session: the words hop one after another and the two directors nod, for two seconds.</summary>
[Layout(PageConfig.PageDirectorateLoading)]
public sealed class PageDirectorateLoading : PageBase<NoArgs>
{
    const float ShownSeconds = 2;

    Action? finished;
    Row labels = null!;
    Widget RT_left = null!;
    Widget RT_right = null!;

    public override bool IsPopup => false;

    /// <summary>
    /// Holds one callback: a second call before the page closes replaces the first.
    /// </summary>
    public void SetCallBack(Action action) => finished = action;

    protected override void Open(NoArgs args)
    {
        StopAll();
        // Walks a copy, because destroying a label can change Children during the loop.
        foreach (var old in labels.Children.ToList())
            old.Destroy();
        // Underscores mark where the text is cut, giving eight labels here. A translation needs
        // them too, or it hops as a single piece.
        var pieces = LanguageManager.GetLanguageString("董_事_会_会_议_中_…_…").Split('_');
        foreach (var (index, piece) in pieces.Index())
        {
            var label = Kit.Title().Outlined();
            label.Text = piece;
            label.Named($"go{index}").Under(labels);
            // The first piece waits 0.1 s and the fourth 0.4 s. Each then repeats the same 1.1 s
            // cycle (0.3 up, 0.3 back, 0.5 rest), so the wave keeps its spacing.
            new Sequence(label)
                .Hold(index * 0.1f + 0.1f)
                .Then(
                    new Sequence(label)
                        .Then(label.SlideYTo(10, 0.3f))
                        .Then(label.SlideYTo(0, 0.3f))
                        .Hold(0.5f)
                        .Loops(Tween.Forever)
                );
        }
        Nod(RT_left, 0.3f);
        Nod(RT_right, 0.7f);
        After(ShownSeconds, Close);
    }

    protected override void OnClose()
    {
        StopAll();
        Callback.RunOnce(ref finished);
    }

    /// <summary>
    /// One pass lasts 0.9 s: four moves of 0.1 s and a rest of 0.5 s. The different delays keep the
    /// two directors out of step.
    /// </summary>
    static void Nod(Widget figure, float delay) =>
        new Sequence(figure)
            .Hold(delay)
            .Then(
                new Sequence(figure)
                    .Then(figure.SlideYTo(10, 0.1f))
                    .Then(figure.SlideYTo(0, 0.1f))
                    .Then(figure.SlideYTo(10, 0.1f))
                    .Then(figure.SlideYTo(0, 0.1f))
                    .Hold(0.5f)
                    .Loops(2)
            );

    /// <summary>
    /// The hops repeat for ever, so they must be stopped by hand. The directors are kept between
    /// showings and return to a zero offset in case a nod was cut short; the labels are rebuilt by
    /// Open.
    /// </summary>
    void StopAll()
    {
        foreach (var label in labels.Children.OfType<Widget>())
            Tween.StopAll(label);
        Tween.StopAll(RT_left);
        Tween.StopAll(RT_right);
        RT_left.Offset = RT_right.Offset = Vector2.Zero;
    }

    protected override Node Build() =>
        new Widget(
            new Widget().Skin(Theme.Page).Fill(),
            Kit.Banner("directorate7").Height(300).At(0, 120),
            RT_left = Kit.Image("img_director_1", 220).At(-150, 100),
            RT_right = Kit.Image("img_director_3", 220).At(150, 100),
            labels = new Row().Gap(2).At(0, -150)
        ).Fill();
}
