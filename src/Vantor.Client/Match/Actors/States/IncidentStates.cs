/*
 * Plays out on an actor the incidents that befall him: a shoulder duel and its end, an injury, a
 * sending-off. Each state does its work once, on entering, and keeps nothing of its own. What has
 * to outlast the state goes to the ball's owner, the footballer's record or the playback.
 */
using static Vantor.Client.Core.PlayerArtConfig;

namespace Vantor.Client.Match;

/// <summary>Starts running shoulder to shoulder with an opponent.</summary>
sealed class AcStartCombine : AcBase
{
    public override void Enter(PlayerPVPBase owner)
    {
        if (action?.StartCombine is not { } duel || owner.oppoTeam.GetBPlayerWithID(duel.Target) is not { } opponent)
            return;
        // Measured in the owner's own space, so his facing counts: an opponent at local X 0.4 is
        // on his right, so the owner plays an L clip and the opponent an R clip. An X of exactly 0
        // counts as left.
        bool isOnRight = owner.Node.ToLocal(opponent.Node.Position).X > 0;
        Jostle(owner, isOnRight);
        Jostle(opponent, !isOnRight);
    }

    static void Jostle(PlayerPVPBase actor, bool isLeftOfThePair) =>
        actor.PlayAnimation(
            isLeftOfThePair ? (actor.IsMoving ? PKrunL : PKidleL) : (actor.IsMoving ? PKrunR : PKidleR)
        );
}

/// <summary>Ends such a duel; the opponent may come away with the ball.</summary>
sealed class AcStopCombine : AcBase
{
    public override void Enter(PlayerPVPBase owner)
    {
        if (action?.StopCombine is { } duel && owner.oppoTeam.GetBPlayerWithID(duel.BallOwner) is { } winner)
            owner.ball.owner = winner;
    }
}

/// <summary>Gets hurt.</summary>
sealed class AcInjured : AcBase
{
    const uint Minor = 1;
    const uint Major = 2;

    public override void Enter(PlayerPVPBase owner)
    {
        if (action?.Injured is not { } injury)
            return;
        // Without a next frame the comparison is null == true, which is false, so play counts as
        // going on.
        bool playStops = owner.Playback.nextMatchState?.Type.IsNoRuning() == true;
        if (injury.Type == 0)
            TakeKnock(owner, owner.player!, playStops);
        else
            GoDown(owner, owner.player!, playStops);
    }

    static void TakeKnock(PlayerPVPBase owner, Battle.Player record, bool playStops)
    {
        var playback = owner.Playback;
        record.Injury = Minor;
        // In a live match that runs on, the knock is recorded but no stun clip interrupts him.
        if (playStops || playback.IsReplay)
            owner.PlayAnimation(BigStun1);
        playback.ShowWound(record, null, playStops);
        playback.Record(playback.FrameTime, SummaryType.MinorInjury, record);
        if (owner.IsSelfTeam())
            playback.RefreshFormationPage();
    }

    /// <summary>
    /// The summary, the record and the clip come before the search for a substitution, so an injury
    /// with none ahead still counts, but shows no wound.
    /// </summary>
    static void GoDown(PlayerPVPBase owner, Battle.Player record, bool playStops)
    {
        var playback = owner.Playback;
        playback.Record(playback.FrameTime, SummaryType.MajorInjury, record);
        record.Injury = Major;
        owner.PlayAnimation(pain);
        // By index, as the boards' enumerator is an object of its own.
        if (playback.FintNextSubstitutionMatchState()?.SubstitutionBoards is not { } boards)
            return;
        for (int i = 0; i < boards.Count; i++)
        {
            if (boards[i].Injury && playback.GetBPlayerWithID(boards[i].OutId) is not null)
                playback.ShowWound(record, boards[i].InPlayer, playStops);
        }
    }
}

/// <summary>Leaves the pitch for good.</summary>
sealed class AcSentOff : AcBase
{
    public override void Enter(PlayerPVPBase owner) => owner.Playback.HandlePlayerSendOff(owner);
}
