/*
 * Runs a drill from setup to final score. StartMiniGame chooses the start nodes, gives the timing
 * bar to one figure, and leaves both paused on their first nodes until Resume. When the figure
 * with the bar runs out of nodes, its MainLoop calls ResetGame, which starts the next cycle or
 * reports the totals through endCallback. Taps and releases go to both figures, and Score keeps
 * the counts and plays the sounds.
 */
namespace Vantor.Client.Drills;

/// <summary>The flow of one drill: which graphs the figures walk, how many cycles, and the hits and misses.</summary>
public sealed class MiniGameFrame : Component
{
    /// <summary>
    /// Marks a drill whose end has been reported; ResetGame does nothing at or below it.
    /// </summary>
    public const int Ended = -1001;
    const float CheerDelay = 0.2f;

    public Node tball = null!;
    public Node? tie;
    public Node? circle;
    public MiniGameAniPlayer player1 = null!;
    public MiniGameAniPlayer player2 = null!;
    public MiniGameAniNode?[] startNodes = [];
    public MiniGameAniNode?[] start2Nodes = [];
    public MiniGameKeyMover keyMover = null!;
    public int score;
    public int missed;
    /// <summary>
    /// Cycles still to start. ResetGame takes one off before it starts each, so 5 gives runs at 4,
    /// 3, 2, 1 and 0, and -1 ends the drill.
    /// </summary>
    public int times = 999;
    /// <summary>
    /// Called once with hits and misses, then dropped; it has to be set again for another drill.
    /// </summary>
    public Action<int, int>? endCallback;
    /// <summary>
    /// Gets the hits and misses so far, and whether the latest attempt was a hit.
    /// </summary>
    public Action<int, int, bool>? clickCallback;
    public MiniGameSelection CurMiniGame;

    /// <summary>The figure that holds the timing bar, once a kind is set up.</summary>
    public MiniGameAniPlayer? Keyed =>
        player1.theKey is not null ? player1
        : player2.theKey is not null ? player2
        : null;

    public void SetDifficulty(float speed, float radius, float size) => keyMover.SetDifficulty(speed, radius, size);

    public void StartMiniGame(MiniGameSelection mgs, int ttimes)
    {
        (CurMiniGame, score, missed) = (mgs, 0, 0);
        // Frees the ball from a figure's hold point or another parent left by an earlier drill,
        // without moving it.
        tball.SetParent(Node.Parent, keepWorldPose: true);
        if (tie is not null)
            tie.Active = false;
        // The figure with the bar reaches this frame through the bar when its graph ends.
        keyMover.mainFrame = this;
        if (Setup(mgs, ttimes) is not { } setup)
        {
            Pause();
            PlayerSet();
            ResetGame();
            return;
        }
        var (keyed, linked, first, second, cycles) = setup;
        var other = keyed == player1 ? player2 : player1;
        (keyed.theKey, other.theKey) = (keyMover, null);
        (keyed.linkPlayer, other.linkPlayer) = (linked ? player1 : null, null);
        player1.startNode = first;
        player2.startNode = second;
        if (mgs == MiniGameSelection.LunTai && tie is not null)
        {
            tie.Active = true;
            tie.SetParent(player1.ballpoint);
            (tie.Position, tie.Rotation) = (player1.ballpoint.Position, player1.ballpoint.Rotation);
        }
        if (
            mgs
            is MiniGameSelection.RaoZhuang
                or MiniGameSelection.LunTai
                or MiniGameSelection.PaoBu
                or MiniGameSelection.TiaoYue
        )
        {
            // The graph of the figure with the bar is the one laid out; for PaoBu that is
            // player2's. These kinds run a single cycle, and ttimes goes into the layout instead.
            var laid = mgs == MiniGameSelection.PaoBu ? second : first;
            if (laid?.Node.Get<NodeRandom>() is { } layouter)
                layouter.SetNods(laid, ttimes);
        }
        times = cycles;
        SetCircle(keyed.Mani);
        // Paused before ResetGame, so that the figures take their first pose without walking off.
        // Later cycles do not pause again.
        Pause();
        PlayerSet();
        ResetGame();
    }

    public void Resume() => player1.pauseFlag = player2.pauseFlag = false;

    public void Clicked()
    {
        // Both are told; the figure without the bar ignores it.
        player1.Clicked();
        player2.Clicked();
    }

    public void Released()
    {
        player1.Released();
        player2.Released();
    }

    public void Score(bool hit)
    {
        if (hit)
            score++;
        else
            missed++;
        SoundController.Instance.PlaySound(hit ? EnSound.bingo : EnSound.miss);
        // Chosen now and not when the delay ends, as another kind may be running by then. The
        // kinds named here get no applause for a hit, but a miss still brings the sigh.
        var cheer =
            !hit ? EnSound.sigh
            : CurMiniGame is MiniGameSelection.RaoZhuang or MiniGameSelection.LunTai or MiniGameSelection.PaoBu
                ? EnSound.none
            : EnSound.applause;
        if (cheer != EnSound.none)
            After(CheerDelay, () => SoundController.Instance.PlaySound(cheer));
        clickCallback?.Invoke(score, missed, hit);
    }

    public void ResetGame()
    {
        times--;
        if (times <= Ended)
            return;
        if (times >= 0)
        {
            player1.InitGame();
            player2.InitGame();
            return;
        }
        // The state is closed and the callback cleared before the call, so that a callback which
        // starts a new drill and sets its own endCallback does not have them overwritten.
        times = Ended;
        var callback = endCallback;
        endCallback = null;
        callback?.Invoke(score, missed);
    }

    public void SetCircle(Node transform)
    {
        if (circle is null)
            return;
        // The pose is copied after the change of parent, so the circle sits on the figure and then
        // moves with it.
        circle.SetParent(transform);
        (circle.Position, circle.Rotation) = (transform.Position, transform.Rotation);
    }

    /// <summary>Makes the node at the index the only active one of its array.</summary>
    public static MiniGameAniNode? GetStartNode(int index, MiniGameAniNode?[] nodes)
    {
        for (int i = 0; i < nodes.Length; i++)
        {
            if (nodes[i] is { } node)
                node.Node.Active = i == index;
        }
        // The cast turns -1 into a huge number, so one comparison rejects both ends. An index of
        // -1 thus hides all the nodes and gives null.
        return (uint)index < nodes.Length ? nodes[index] : null;
    }

    /// <summary>Shows each figure only when it has a graph to walk.</summary>
    public void PlayerSet()
    {
        // Relies on the start nodes being set already, so it comes after Setup.
        player1.Mani.Active = player1.startNode is not null;
        player2.Mani.Active = player2.startNode is not null;
    }

    /// <summary>A way to try one kind without a booking.</summary>
    public void startGameTest(string text)
    {
        (MiniGameSelection kind, int cycles)? test = text switch
        {
            "1" => (MiniGameSelection.QiangDuan, 5),
            "2" => (MiniGameSelection.SheMen, 5),
            "3" => (MiniGameSelection.RaoZhuang, 10),
            "4" => (MiniGameSelection.ChuanQiu, 5),
            "5" => (MiniGameSelection.LunTai, 10),
            "6" => (MiniGameSelection.PaoBu, 10),
            "7" => (MiniGameSelection.PuJiu, 5),
            "8" => (MiniGameSelection.YuanShe, 5),
            "9" => (MiniGameSelection.ChuanZhong, 5),
            "10" => (MiniGameSelection.RenYiQiu, 5),
            "11" => (MiniGameSelection.TiaoYue, 1),
            "12" => (MiniGameSelection.SheMenDQ, 5),
            "13" => (MiniGameSelection.PuJiuDQ, 5),
            _ => null,
        };
        // Any other text leaves the current drill as it is.
        if (test is var (kind, count))
            StartMiniGame(kind, count);
    }

    /// <summary>Quits the game, for a test build.</summary>
    public void exitapp() => Runtime.Quit();

    void Pause() => player1.pauseFlag = player2.pauseFlag = true;

    // Which figure holds the bar, whether it drives the other, the two start nodes and the cycles.
    (MiniGameAniPlayer, bool, MiniGameAniNode?, MiniGameAniNode?, int)? Setup(MiniGameSelection kind, int ttimes)
    {
        MiniGameAniNode? Main(int index) => GetStartNode(index, startNodes);
        MiniGameAniNode? Second(int index) => GetStartNode(index, start2Nodes);
        // The order is the figure with the bar, whether it drives player1, player1's start node,
        // player2's start node, and the cycles. Only the chosen arm is evaluated, which matters
        // because Main and Second also switch nodes on and off.
        return kind switch
        {
            MiniGameSelection.SheMen => (player2, false, Only(), Main(5), ttimes),
            MiniGameSelection.RaoZhuang => (player1, false, Main(6), Only(), 1),
            MiniGameSelection.LunTai => (player1, false, Main(7), Only(), 1),
            MiniGameSelection.PaoBu => (player2, true, Second(2), Main(2), 1),
            MiniGameSelection.ChuanQiu => (player2, true, Second(1), Main(1), ttimes),
            MiniGameSelection.QiangDuan => (player2, true, Second(0), Main(0), ttimes),
            MiniGameSelection.PuJiu => (player2, true, Second(3), Main(3), ttimes),
            MiniGameSelection.YuanShe => (player2, false, Only(), Main(8), ttimes),
            MiniGameSelection.ChuanZhong => (player1, false, Main(9), Only(), ttimes),
            MiniGameSelection.RenYiQiu => (player1, false, Main(10), Only(), ttimes),
            MiniGameSelection.TiaoYue => (player1, false, Main(11), Only(), 1),
            MiniGameSelection.SheMenDQ => (player2, false, Only(), Main(12), ttimes),
            MiniGameSelection.PuJiuDQ => (player2, true, Second(4), Main(13), ttimes),
            _ => null,
        };

        // A figure without a graph of its own: the other array has nothing to show.
        MiniGameAniNode? Only()
        {
            // Called for its effect: it hides the second array's nodes, which an earlier kind may
            // have left showing.
            GetStartNode(-1, start2Nodes);
            return null;
        }
    }
}
