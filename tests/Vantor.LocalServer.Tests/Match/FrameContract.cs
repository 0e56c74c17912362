/*
 * Replays a finished match frame by frame and checks that each frame agrees with those before and
 * after it. Check first looks at the teams, the order of periods and the report as a whole, then
 * walks the frames with index, keeping track of who is on the pitch, who has the ball and where
 * each player was last seen. Movement is checked by predicting a player's position from his last
 * entry, and passes and shots by looking ahead to what follows them. The walk must go in order,
 * because each frame's checks rely on the state left by the previous one.
 */
using System.Numerics;
using Google.Protobuf.Reflection;

namespace Vantor.LocalServer.Tests;

/// <summary>Follows a match as the client plays it back, and fails at the first frame that would look wrong.</summary>
sealed class FrameContract
{
    /// <summary>
    /// The gap in metres allowed between a predicted position and the one given.
    /// </summary>
    const float Tolerance = 0.05f;
    const float Sprint = 12;

    readonly PlayedMatch match;
    readonly List<Battle.MatchState> frames;
    readonly HashSet<uint> red;
    readonly HashSet<uint> onPitch;
    readonly HashSet<uint> keepers;
    /// <summary>
    /// The latest entry of each player and its time, from which Predict works. It is emptied at
    /// every stop, since players may then be placed anew.
    /// </summary>
    readonly Dictionary<uint, (Battle.PlayerState Entry, long Time)> last = [];
    /// <summary>
    /// The player who has the ball, or 0 when nobody has it, as while a pass or shot is on its way.
    /// </summary>
    uint owner;
    int index;
    long shotArrives;

    FrameContract(PlayedMatch match)
    {
        (this.match, frames) = (match, [.. match.Frames]);
        var players = match.Red.Players.Concat(match.Blue.Players).ToList();
        // The added 0 makes a player with id 0 fail as well as a duplicate, because 0 stands for
        // nobody in owner.
        Assert.Distinct(players.Select(player => player.Id).Append(0u));
        // Holds the whole squad, bench included, so a substitute's side is known when he comes on.
        // Unlike onPitch and keepers it does not change during the walk.
        red = [.. match.Red.Players.Select(player => player.Id)];
        onPitch = [.. players.Where(player => player.PosType >= 0).Select(player => player.Id)];
        keepers = [.. players.Where(player => player.PosType == 0).Select(player => player.Id)];
    }

    Battle.MatchState Frame => frames[index];
    IEnumerable<Battle.MatchState> Later => frames.Skip(index + 1);

    public static void Check(PlayedMatch match)
    {
        var contract = new FrameContract(match);
        CheckTeam(match.Red);
        CheckTeam(match.Blue);
        contract.CheckPeriods();
        contract.CheckReport();
        // The checks above read the list as a whole, while index is still 0; from here it moves on
        // and Frame and Later move with it.
        for (; contract.index < contract.frames.Count; contract.index++)
            contract.CheckFrame();
    }

    static void CheckTeam(Battle.Team team)
    {
        var starters = team.Players.Where(player => player.PosType >= 0).ToList();
        // Zeros in the formation are skipped, and both sides are sorted, so only the set of shirt
        // numbers has to match.
        Assert.Equal(
            team.Setup.Formation.Players.Where(number => number != 0).Order(),
            starters.Select(player => player.Number).Order()
        );
        Assert.Single(starters, player => player.PosType == 0);
        Assert.Equal(8, team.Setup.SetPieceTakers.Count);
    }

    void CheckPeriods()
    {
        var times = frames.ToLookup(frame => frame.Type, frame => frame.Time);
        var half = times[FrameType.HaltTime].Single();
        Assert.Equal((FrameType.Kickoff, 0), (frames[0].Type, frames[0].Time));
        // Times are in milliseconds. If half-time falls at 95,000, the second injury time must
        // begin at 185,000.
        Assert.Equal([90_000, half + 90_000], times[FrameType.InjuryTime]);
        // FindIndex gives the first End, so requiring it at the last position also rules out an
        // earlier one.
        Assert.Equal(frames.Count - 1, frames.FindIndex(frame => frame.Type == FrameType.End));
        // A lookup gives an empty sequence for a missing type, so this also holds for a match
        // without extra time.
        Assert.Equal(times[FrameType.ExtraTime].Select(time => time + 30_000), times[FrameType.ExtraTimeSecondHalf]);
        foreach (var batch in match.Batches)
        {
            Assert.True(
                batch[0].Type is FrameType.Kickoff or FrameType.GoalKick or FrameType.CornerBall or FrameType.ThrowIn
            );
            // The kick-off that must follow extra time belongs in the same batch, so no batch may
            // break off just before it.
            Assert.False(batch[^1].Type is FrameType.ExtraTime or FrameType.ExtraTimeSecondHalf);
        }

        var kicks = frames.FindAll(frame => frame.Type == FrameType.PenaltyShootout);
        // Red takes the even indexes and blue the odd ones, while rounds count from 1: index 0 is
        // round 1 for red, index 1 is round 2 for blue. Only the last kick may carry the end mark.
        foreach (var (index, kick) in kicks.Index())
        {
            var entry = Assert.Single(kick.PlayerStates);
            Assert.Equal(index + 1, (int)kick.PenaltyRound);
            Assert.Contains(entry.Id, index % 2 == 0 ? kick.PenaltyRedIds : kick.PenaltyBlueIds);
            Assert.Equal(index == kicks.Count - 1, entry.Action.Shoot.PenaltyShootoutEnd);
        }
    }

    void CheckReport()
    {
        var goals = frames
            .SelectMany(
                frame => frame.PlayerStates.Where(entry => entry.Action.Shoot?.Result == 1),
                (frame, entry) => (frame.Time, Red: this.red.Contains(entry.Id))
            )
            .ToList();
        var noted = match.Report.Summary.Entries.Where(entry =>
            entry.Type == SummaryType.Goal || entry.PenaltyKickGoal || entry.PenaltyShootoutGoal
        );
        // Compares times and sides in order, so a goal that is missing, added or credited to the
        // wrong team in the summary fails.
        Assert.Equal(goals, noted.Select(entry => (entry.RawTime, entry.Red)));
        foreach (var (team, red) in new[] { (match.Report.Red, true), (match.Report.Blue, false) })
        {
            Assert.Equal(
                goals.Count(goal => goal.Red == red),
                (int)(team.GoalsFor + team.EtGoalsFor + team.PenaltyGoalsFor)
            );
            Assert.Single(team.Lineup, player => player.Mvp);
        }
    }

    void CheckFrame()
    {
        Require(index == 0 || Frame.Time >= frames[index - 1].Time, "time runs back");
        Require(
            Frame.PlayerStates.DistinctBy(entry => entry.Id).Count() == Frame.PlayerStates.Count,
            "a player is listed twice"
        );
        Require(Frame.IsRestart() == (Frame.BallState != null), "only a restart places the ball");
        if (Frame.IsStop())
        {
            // Carries every player on from his last entry to the moment of the stop, since no
            // later entry would show that he had run off. This must come before the entries are
            // cleared.
            foreach (var (entry, time) in last.Values)
                Require(IsOnPitch(Predict(entry, Frame.Time - time)), $"{entry.Id} runs off the pitch");
            last.Clear();
            owner = 0;
        }
        if (Frame.Type is FrameType.HaltTime or FrameType.ExtraTime or FrameType.ExtraTimeSecondHalf)
            Require(
                Later.First() is { Type: FrameType.Kickoff } next && next.Time == Frame.Time,
                "no kick-off follows"
            );
        if (Frame.IsRestart())
            CheckRestart();
        Require(Frame.PenaltyRedIds.Concat(Frame.PenaltyBlueIds).All(onPitch.Contains), "a taker is not playing");
        // Shoot-out frames hold only the taker and have been checked in CheckPeriods; the movement
        // and ball rules do not apply to them.
        if (Frame.Type == FrameType.PenaltyShootout)
            return;

        foreach (var entry in Frame.PlayerStates)
        {
            // Movement comes before the ball because a sending-off removes the player from
            // onPitch, and his own entry must still count as playing.
            CheckMovement(entry);
            CheckBall(entry);
        }
        foreach (var board in Frame.SubstitutionBoards)
        {
            Require(Frame.IsRestart() && onPitch.Remove(board.OutId), "a board is out of place");
            last.Remove(board.OutId, out var leaving);
            // Without a replacement the team simply plays on with one player fewer.
            if (board.InPlayer is not { } coming)
                continue;
            Require(onPitch.Add(coming.Id), "a substitute is already playing");
            // The newcomer takes over the position of the man he replaces, so his next entry must
            // continue from there. The restart has just placed everybody, so that position is
            // known.
            last[coming.Id] = leaving;
            if (keepers.Contains(board.OutId))
                keepers.Add(coming.Id);
        }
    }

    void CheckRestart()
    {
        Require(onPitch.SetEquals(Frame.PlayerStates.Select(entry => entry.Id)), "not everybody is placed");
        // The taker is the one player standing exactly on the ball, with height ignored; none or
        // two would make Single throw.
        var taker = Frame.PlayerStates.Single(entry => Flat(entry.Pos) == Flat(Frame.BallState.Pos));
        var kick = Later.First();
        var kicked = kick.PlayerStates.Any(entry =>
            entry.Id == taker.Id && entry.Action.Type is ActionType.Pass or ActionType.Shoot
        );
        Require(kick.Type == FrameType.Running && kicked, "the taker does not play the ball");
        if (Frame.Type != FrameType.Kickoff)
        {
            // The two enums are compared by name, so the taker at a ThrowIn frame must have a
            // ThrowIn action. A kick-off is exempt from this and from the timing.
            Require(taker.Action.Type.ToString() == Frame.Type.ToString(), "the taker is not marked");
            Require(kick.Time - Frame.Time == (Frame.Type == FrameType.ThrowIn ? 130 : 100), "the kick is mistimed");
        }
        // The kick in the next frame is accepted only from the ball's owner, so he is noted here.
        owner = taker.Id;
    }

    void CheckMovement(Battle.PlayerState entry)
    {
        var (action, at) = (entry.Action, Flat(entry.Pos));
        Require(onPitch.Contains(entry.Id), $"{entry.Id} is not playing");
        Require(IsOnPitch(at), $"{entry.Id} is off the pitch");
        // An action must carry exactly the payload that belongs to its type, with none missing and
        // none extra.
        Require(Payloads(action).SequenceEqual(PayloadOf(action.Type)), $"{action.Type} has the wrong payload");
        Require(Velocity(action).Length() < Sprint, $"{entry.Id} is too fast");
        var speeds = action.Move2?.Speeds ?? action.Dribble2?.Speeds ?? [];
        Require(speeds.All(speed => speed is > 0 and < Sprint), "a path has a bad speed");

        // The client moves a keeper itself when he dives.
        var dived = keepers.Contains(entry.Id) && Frame.Time - shotArrives < 1_000;
        // There is nothing to compare with at a player's first entry or just after a stop.
        if (this.last.TryGetValue(entry.Id, out var last))
        {
            var jump = Vector2.Distance(Predict(last.Entry, Frame.Time - last.Time), at);
            Require(jump < (dived ? 3 : Tolerance), $"{entry.Id} jumps {jump} m after {last.Entry.Action.Type}");
        }
        this.last[entry.Id] = (entry, Frame.Time);
    }

    void CheckBall(Battle.PlayerState entry)
    {
        var action = entry.Action;
        switch (action.Type)
        {
            case ActionType.Receive
            or ActionType.GoalkeeperKickoff
            or ActionType.ReceiveCross
            or ActionType.DefendCross:
                owner = entry.Id;
                break;
            case ActionType.StopCombine:
                owner = action.StopCombine.BallOwner;
                break;
            case ActionType.Dribble or ActionType.Dribble2:
                Require(owner == entry.Id, "he dribbles a ball that he has not got");
                break;
            case ActionType.Pass:
                CheckPass(entry, action.Pass.BallState);
                break;
            case ActionType.Shoot:
                CheckShot(entry, action.Shoot);
                break;
            case ActionType.Tackling:
                // The test for 0 is needed because 0 is not in red either, so a red player
                // tackling nobody would otherwise seem to face a blue owner.
                Require(owner != 0 && red.Contains(owner) != red.Contains(entry.Id), "nobody to tackle");
                Require(
                    !action.Tackling.Foul || NextStop().Type is FrameType.FreeKick or FrameType.PenaltyKick,
                    "a foul goes unpunished"
                );
                break;
            case ActionType.SentOff:
                // Taking him out of onPitch makes any later entry of his fail.
                Require(!keepers.Contains(entry.Id) && onPitch.Remove(entry.Id), "a keeper is sent off");
                break;
            case ActionType.Injured when action.Injured.Type != 0:
                Require(
                    Frame.SubstitutionBoards.Any(board => board.Injury && board.OutId == entry.Id),
                    "no board for the injured"
                );
                break;
        }
    }

    void CheckPass(Battle.PlayerState passer, Battle.BallState ball)
    {
        Require(owner == passer.Id && ball.TargetTime > Frame.Time, "a pass from nowhere");
        // Finds the first touch before play stops. With no touch the time is 0, which cannot equal
        // the target time, so the comparison ends before it reads the missing player.
        var (time, next) = Later
            .TakeWhile(frame => !frame.IsStop())
            .SelectMany(frame => frame.PlayerStates, (frame, entry) => (frame.Time, entry))
            .FirstOrDefault(touch =>
                touch.entry.Action.Type is ActionType.Receive or ActionType.Pass or ActionType.Shoot
            );
        Require(
            time == ball.TargetTime && Vector2.Distance(Flat(next.Pos), Flat(ball.TargetPos)) < Tolerance,
            "a pass meets nobody"
        );
        owner = 0;
    }

    void CheckShot(Battle.PlayerState shooter, Battle.Shoot shot)
    {
        var (aim, red) = (shot.BallState.TargetPos, this.red.Contains(shooter.Id));
        Require(owner == shooter.Id && shot.BallState.TargetTime > Frame.Time, "a shot from nowhere");
        // Red shoots towards positive Z and blue towards negative, in both halves. A blue shot at
        // Z = -33 gives 33 and passes.
        Require(aim.Z * (red ? 1 : -1) > 31, "a shot at the wrong goal");
        var onTarget = MathF.Abs(aim.X) <= 4.845f && aim.Y is >= 0.3f and <= 3.85f;
        // The pattern binds tighter than ==, so this demands an aim inside the limits for every
        // result but 2 and 5, and outside them for those two.
        Require(onTarget == shot.Result is not (2 or 5), "the aim does not fit the result");

        (owner, shotArrives) = (0, shot.BallState.TargetTime);
        // Substituted keepers stay in the set, so it is narrowed to the opponent's keeper now on
        // the pitch.
        var keeper = keepers.Single(id => onPitch.Contains(id) && this.red.Contains(id) != red);
        // The first later frame that stops play or mentions the keeper. It may not come before the
        // ball arrives, or it would cut his dive short.
        var sequel = Later.First(frame => frame.IsStop() || frame.PlayerStates.Any(entry => entry.Id == keeper));
        var stop = NextStop();
        Require(sequel.Time >= shotArrives, "the keeper is disturbed in his dive");
        Require(
            (ShotResult)shot.Result switch
            {
                ShotResult.Saved => sequel.PlayerStates.Any(entry => entry.Action.Type == ActionType.AfterSaveBall),
                ShotResult.Goal => stop.Type == FrameType.Kickoff || !stop.IsRestart(),
                ShotResult.Parried => stop.Type == FrameType.CornerBall,
                ShotResult.Caught => sequel.Type == FrameType.GoalkeeperKickoff,
                _ => stop.Type == FrameType.GoalKick,
            },
            $"the wrong sequel to result {shot.Result}"
        );
    }

    Battle.MatchState NextStop() => Later.First(frame => frame.IsStop());

    static Vector2 Predict(Battle.PlayerState entry, long elapsed)
    {
        var (action, at, seconds) = (entry.Action, Flat(entry.Pos), elapsed / 1000f);
        var path =
            action.Move2?.Path.Zip(action.Move2.Speeds) ?? action.Dribble2?.Path.Zip(action.Dribble2.Speeds) ?? [];
        // Walks the path leg by leg, taking off the time each leg uses. With 2 seconds, a 3 m leg
        // at 2 m/s takes 1.5, and the remaining 0.5 goes to the next leg. CheckMovement has
        // already required speeds above 0, so the division is sound.
        foreach (var (point, speed) in path)
        {
            var reached = at.Towards(Flat(point), speed * seconds);
            (at, seconds) = (reached, seconds - at.DistanceTo(reached) / speed);
        }
        // For the path actions Velocity is zero, so a player who has finished his path stands at
        // its end.
        return at + Velocity(action) * seconds;
    }

    static Vector2 Velocity(Battle.Action action) =>
        action switch
        {
            { Move: { } move } => Flat(move.Dir) * move.Speed,
            { MoveBack: { } move } => Flat(move.Dir) * move.Speed,
            { Dribble: { } move } => Flat(move.Dir) * move.Speed,
            _ => Vector2.Zero,
        };

    /// <summary>
    /// Leaves out the lowest-numbered field and treats the rest as payloads.
    /// </summary>
    static IEnumerable<FieldDescriptor> PayloadFields => Battle.Action.Descriptor.Fields.InFieldNumberOrder().Skip(1);

    static IEnumerable<FieldDescriptor> Payloads(Battle.Action action) =>
        PayloadFields.Where(field => field.Accessor.HasValue(action));

    static IEnumerable<FieldDescriptor> PayloadOf(ActionType type)
    {
        // Payload messages are named after their action type, with this one exception. A type
        // without such a message yields nothing, so its action must carry no payload.
        var name = type == ActionType.AfterSaveBall ? "Save" : type.ToString();
        return PayloadFields.Where(field => field.MessageType.Name == name);
    }

    static bool IsOnPitch(Vector2 point) => MathF.Abs(point.X) < 24.66f && MathF.Abs(point.Y) < 38.11f;

    /// <summary>
    /// Drops the height, so the Y of the result is the Z along the pitch.
    /// </summary>
    static Vector2 Flat(Proto.Position position) => new(position.X, position.Z);

    void Require(bool condition, string fault)
    {
        if (!condition)
            Assert.Fail($"{Frame.Type} at {Frame.Time}: {fault}");
    }
}
