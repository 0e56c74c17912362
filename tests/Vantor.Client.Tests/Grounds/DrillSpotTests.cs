/*
 * Puts figures on a drill field and checks which drill and partner each is given as others come
 * and go. The field is shared by the figures of a test and stands on the stage before the first
 * one asks, since they reach it through mTrainInfo.
 */
using Vantor.Client.Tests.Core;

namespace Vantor.Client.Tests.Grounds;

public class DrillSpotTests : CoreTest
{
    readonly TrainInfo field = Layouts.Create<TrainInfo>();

    public DrillSpotTests() => Stage.Current.Add(field);

    [Fact]
    public void Without_equipment_24_figures_run_laps_and_the_next_finds_no_spot()
    {
        for (int i = 0; i < 24; i++)
            Assert.Equal((true, enTrainType.run), Figure().RequestTrain(includePrim: true));
        Assert.Equal((false, enTrainType.none), Figure().RequestTrain(includePrim: true));
    }

    [Fact]
    public void One_who_loses_his_partner_takes_a_runner_and_else_runs_himself()
    {
        field.ActiveTrain(1, enTrainType.pass);
        var (first, second, runner) = (Figure(), Figure(), Figure());
        first.RequestTrain(includePrim: true);
        second.RequestTrain(includePrim: true);
        runner.RequestTrain(includePrim: false);
        Assert.Same(second, first.partner);

        Play(20);
        // The place left open goes to the runner, though he asked with includePrim false and did
        // not ask again.
        second.ExitTrain();
        Play(20);
        Assert.Same(runner, first.partner);
        Assert.Same(first.ballPoint, runner.ballPoint);

        // Nobody is left to take over, so first falls back to laps.
        runner.ExitTrain();
        Play(1);
        Assert.Equal(enTrainType.run, first.trainTargetInfo!.trainType);
    }

    TrainBehaviourScript Figure()
    {
        var body = Layouts.Create<PlayerBody>();
        return new Node()
            .Add(body)
            .Under(field.Node)
            .Attach(new TrainBehaviourScript(body.body_animation, body.ball_bone) { mTrainInfo = field });
    }
}
