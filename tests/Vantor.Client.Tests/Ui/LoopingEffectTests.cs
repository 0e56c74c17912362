namespace Vantor.Client.Tests.Ui;

public class LoopingEffectTests : ManagerTest
{
    // The main screen's strips rattle and its callouts sway behind the squad list, which fills the screen: nobody sees
    // them there, and each of their steps moved a widget that was neither placed nor drawn. They wait where they are,
    // and go on from there once the page has gone.
    [Fact]
    public void ADecorationBehindAPageThatFillsTheScreenWaitsWhereItIs()
    {
        var swaying = new Widget().Sized(80).With(new LeftRightMoveEffect());
        var rattling = new Widget().Sized(80).At(0, 200).With(new HuangDongEffect { duration = 0 });
        new Canvas(0, swaying, rattling).Under(Stage.Current);
        var page = new Canvas(10, new Widget { Skin = new(new Color(0.1f, 0.1f, 0.1f)) }.Fill()).Under(Stage.Current);
        page.Active = false;
        Play(0.25f);
        var moves = new (bool Covered, bool Moves)[] { (true, false), (false, true), (true, false), (false, true) };
        foreach (var (index, (covered, moving)) in moves.Index())
        {
            page.Active = covered;
            Play(0.25f);
            var before = (swaying.Offset, rattling.LocalAngles);
            Play(0.2f);
            var after = (swaying.Offset, rattling.LocalAngles);
            Assert.True(
                (before.Offset != after.Offset, before.LocalAngles != after.LocalAngles) == (moving, moving),
                $"move {index}: {before} then {after}"
            );
        }
    }
}
