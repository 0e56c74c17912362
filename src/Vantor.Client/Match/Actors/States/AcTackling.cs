/*
 * Plays out a tackle at its frame: who keeps the ball, which clips both men show, and what a foul
 * costs. Enter notes the dribbler, releases the ball if a slide won it, and then hands over to
 * Foul or to Duel. The slide clip itself is started earlier, by PrepareTackle, so sliding branches
 * give the tackler no clip here. Random clips come from the shared Rng, seeded from the tackle
 * just before a stun is picked.
 */
using static Vantor.Client.Core.PlayerArtConfig;

namespace Vantor.Client.Match;

/// <summary>Tackles whoever has the ball: wins it, is beaten, or fouls and faces the referee.</summary>
sealed class AcTackling : AcBase
{
    const int Won = 1;
    const int YellowCard = 1;
    const int RedCard = 2;

    static readonly string[] Stuns = [stun1, stun2, stun3];

    public override void Enter(PlayerPVPBase owner)
    {
        if (action?.Tackling is not { } tackle)
            return;
        // Read before anything else, as a won slide clears the ball's owner and a standing win
        // gives the ball to the tackler.
        var dribbler = owner.ball.owner;
        if (tackle is { SlidingTackle: true, Result: Won })
        {
            owner.ball.owner = null;
            owner.ball.HandleState(tackle.BallState, true);
        }
        if (tackle.Foul)
            Foul(owner, dribbler, tackle);
        else
            Duel(owner, dribbler, tackle);
    }

    static void Duel(PlayerPVPBase tackler, PlayerPVPBase? dribbler, Battle.Tackling tackle)
    {
        if (tackle is { SlidingTackle: false, Result: 0 })
            playStun(tackler, tackle);
        else if (!tackle.SlidingTackle)
        {
            tackler.ball.owner = tackler;
            tackler.PlayAnimation(GetRandomPassAni(tackler.player!));
        }

        // The tackler's part above needs no opponent; from here on there has to be one.
        if (dribbler is null)
            return;
        if (tackle is { Result: Won, SlidingTackle: true })
            BringDown(dribbler);
        else if (tackle.Result == Won)
            playStun(dribbler, tackle);
        else if (tackle.SlidingTackle)
            AcDribble.BeatHisMan(dribbler, jump);
        else
        {
            // Seeded anew with the dribbler's id, since a lost standing tackle has already seeded
            // and used Rng for the tackler's stun.
            Rng.Seed(GetSeed_tackling(dribbler, tackle));
            AcDribble.BeatHisMan(dribbler, GetRandomPassAni(dribbler.player!));
        }
    }

    static void Foul(PlayerPVPBase tackler, PlayerPVPBase? dribbler, Battle.Tackling tackle)
    {
        tackler.Playback.FoulPlayer = tackler;
        tackler.ball.owner = null;
        if (!tackle.SlidingTackle)
            playStun(tackler, tackle);
        BringDown(dribbler);
        // A goal replay shows the fall again but must not count the card or announce the foul a
        // second time.
        if (!tackler.Playback.IsReplay)
            Book(tackler, tackle);
    }

    static void Book(PlayerPVPBase tackler, Battle.Tackling tackle)
    {
        var (playback, record) = (tackler.Playback, tackler.player!);
        // A second yellow arrives as a red card with SecondYellow set, so it raises RedCards
        // alone.
        if (tackle.CardType == RedCard)
            record.RedCards++;
        else if (tackle.CardType == YellowCard)
            record.YellowCards++;
        // The next shot decides the form of the verdict: none adds 0, a free kick 1, a penalty 2.
        // A yellow card before a penalty is thus referee_yellowCard + 2, which holds only while
        // the enum keeps its order.
        playback.ShowEvent(Verdict(tackle, playback.GetNextShoot()), null, tackler.Alone);
        if (tackle.CardType is RedCard or YellowCard)
            playback.Record(
                playback.FrameTime,
                tackle.CardType == RedCard ? SummaryType.RedCard : SummaryType.YellowCard,
                record
            );
        if (tackle.CardType == YellowCard && tackler.IsSelfTeam())
            playback.RefreshFormationPage();
    }

    // Each verdict is followed in the enum by its free-kick and its penalty form.
    static enMatchEvent Verdict(Battle.Tackling tackle, Battle.Shoot? nextShot) =>
        tackle.CardType switch
        {
            RedCard => tackle.SecondYellow ? enMatchEvent.referee_yellow2red : enMatchEvent.referee_redCard,
            YellowCard => enMatchEvent.referee_yellowCard,
            _ => enMatchEvent.referee_foul,
        }
        + (
            nextShot is null ? 0
            : nextShot.PenaltyKick ? 2
            : 1
        );

    static void BringDown(PlayerPVPBase? dribbler)
    {
        SoundController.Instance.PlaySoundForMatchScene(EnSound.fall);
        dribbler?.PlayAnimation(BigStun1);
    }

    static void playStun(PlayerPVPBase beaten, Battle.Tackling tackle)
    {
        Rng.Seed(GetSeed_tackling(beaten, tackle));
        beaten.PlayAnimation(Rng.Pick(Stuns));
    }

    /// <summary>
    /// The same tackle, actor and frame time give the same seed, while the two men differ by id. A
    /// standing win without foul or card, by id 7 at time 1000, gives 1 - 1 + 0 - 1 + 7 + 1000 =
    /// 1006. A sum too large for an int wraps instead of throwing.
    /// </summary>
    static int GetSeed_tackling(PlayerPVPBase actor, Battle.Tackling tackle) =>
        unchecked(
            (int)(
                tackle.Result
                + (tackle.SlidingTackle ? 1 : -1)
                + tackle.CardType
                + (tackle.Foul ? 1 : -1)
                + actor.id
                + actor.Playback.FrameTime
            )
        );
}
