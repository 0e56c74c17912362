namespace Vantor.Client.Tests.Ui;

public class LoopingEffectTests : ManagerTest
{
    // The main screen's strips rattle and its callouts sway behind the squad list, which fills the screen: nobody sees
    // them there, and each of their steps moved a widget that was neither placed nor drawn. They wait where they are,
    // and go on from there once they show: as the page goes, or as one is moved over it.
    [Fact]
    public void ADecorationBehindAPageThatFillsTheScreenWaitsWhereItIs()
    {
        var swaying = new Widget().Sized(80).With(new LeftRightMoveEffect());
        var rattle = new HuangDongEffect { duration = 0 };
        var rattling = new Widget().Sized(80).At(0, 200).With(rattle);
        new Canvas(0, swaying, rattling).Under(Stage.Current);
        var page = new Canvas(10, new Widget { Skin = new(new Color(0.1f, 0.1f, 0.1f)) }.Fill()).Under(Stage.Current);
        var over = new Canvas(20).Under(Stage.Current);
        page.Active = false;
        Play(0.25f);
        var moves = new (Action Move, bool Sways, bool Rattles)[]
        {
            (() => page.Active = true, false, false),
            (() => page.Active = false, true, true),
            (() => page.Active = true, false, false),
            (() => swaying.SetParent(over), true, false),
            (() => rattle.PlayEffect(), true, false),
        };
        foreach (var (index, (move, sways, rattles)) in moves.Index())
        {
            move();
            Play(0.25f);
            var before = (swaying.Offset, rattling.LocalAngles);
            Play(0.2f);
            var after = (swaying.Offset, rattling.LocalAngles);
            Assert.True(
                (before.Offset != after.Offset, before.LocalAngles != after.LocalAngles) == (sways, rattles),
                $"move {index}: {before} then {after}"
            );
        }
    }
}
