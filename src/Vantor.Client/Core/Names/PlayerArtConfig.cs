/*
 * Names the footballer's clips as constants and picks among them for celebrations, passes and
 * shots. The random choices draw from the shared Rng, so their results depend on its state and
 * they move it on. GetRandomWinAni first sets that state from its seed, while the stand and pass
 * choices go on from wherever the generator is. A pass clip follows from the player's special
 * actions, with two plain passes for a player who has none.
 */
namespace Vantor.Client.Core;

/// <summary>The footballer's animation clips, and the choice among celebrations, passes and shots.</summary>
public static class PlayerArtConfig
{
    public const string anger_push = "anger_push";
    public const string annoy = "annoy";
    public const string attack = "attack";
    public const string back = "back";
    public const string backflipshoot = "backflipshoot";
    public const string backward = "backward";
    public const string BigStun1 = "BigStun1";
    public const string dash = "dash";
    public const string def_bigkick = "def_bigkick";
    public const string def_holdballrun = "def_holdballrun";
    public const string def_idle = "def_idle";
    public const string def_idle_ball = "def_idle_ball";
    public const string def_jump_left = "def_jump_left";
    public const string def_jump_low = "def_jump_low";
    public const string def_jump_right = "def_jump_right";
    public const string def_jump_up = "def_jump_up";
    public const string def_move_L = "def_move_L";
    public const string def_move_R = "def_move_R";
    public const string ele = "ele";
    public const string gethit = "gethit";
    public const string gethit2 = "gethit2";
    public const string head2 = "head2";
    public const string idle = "idle";
    public const string jump = "jump";
    public const string kick_far = "kick_far";
    public const string kick_near = "kick_near";
    public const string lose = "lose";
    public const string pain = "pain";
    public const string pass1 = "pass1";
    public const string pass2 = "pass2";
    public const string pass3 = "pass3";
    public const string pass4 = "pass4";
    public const string pass5 = "pass5";
    public const string PKidleL = "PKidleL";
    public const string PKidleR = "PKidleR";
    public const string PKrunL = "PKrunL";
    public const string PKrunR = "PKrunR";
    public const string POWcharge = "POWcharge";
    public const string POWshootX = "POWshootX";
    public const string POWshootY = "POWshootY";
    public const string run = "run";
    public const string shoot = "shoot";
    public const string shoot_head = "shoot_head";
    public const string slide = "slide";
    public const string start_back = "start_back";
    public const string startkick = "startkick";
    public const string stopball1 = "stopball1";
    public const string stopball2 = "stopball2";
    public const string stun1 = "stun1";
    public const string stun2 = "stun2";
    public const string stun3 = "stun3";
    /// <summary>
    /// The @ lets a C# keyword serve as a name; the clip's name is throw, without it.
    /// </summary>
    public const string @throw = "throw";
    public const string throw2 = "throw2";
    public const string walk = "walk";
    public const string wall = "wall";
    public const string walljump = "walljump";
    public const string win1 = "win1";
    public const string win2 = "win2";
    public const string win3 = "win3";
    public const string win4 = "win4";
    public const string win5 = "win5";
    public const string win6 = "win6";
    public const string win7 = "win7";
    public const string win8 = "win8";
    public const string win_down = "win_down";
    public const string win_hold = "win_hold";
    public const string win_jump = "win_jump";
    public const string win_normal = "win_normal";
    public const string win_penguin_1 = "win_penguin_1";
    public const string win_penguin_2 = "win_penguin_2";
    public const string win_run = "win_run";
    public const string win_stand1 = "win_stand1";
    public const string win_stand2 = "win_stand2";
    public const string win_stand3 = "win_stand3";
    public const string win_stand4 = "win_stand4";

    /// <summary>
    /// Both ends count as passes, so 200 and 299 are in the range and 199 and 300 are not.
    /// </summary>
    const uint FirstPassAction = 200;
    const uint LastPassAction = 299;

    static readonly string[] winAniList = [win_down, win_normal];
    static readonly string[] WinStands = [win_stand1, win_stand2, win_stand3, win_stand4];
    /// <summary>
    /// Drawn from when the player has no pass action at all.
    /// </summary>
    static readonly string[] PlainPasses = [pass1, pass2];

    /// <summary>
    /// Draws nothing from Rng, so a call leaves the shared sequence where it was.
    /// </summary>
    public static string GetRandomShootAni(int seed) => shoot;

    public static string GetRandomWinAni_shooter(int seed) => win_jump;

    /// <summary>Reseeds the shared generator, so that everyone who watches a goal sees the same celebration.</summary>
    public static string GetRandomWinAni(int seed)
    {
        // Must come before the pick, which would otherwise depend on earlier draws. Later draws
        // from Rng also follow from this seed.
        Rng.Seed(seed);
        return Rng.Pick(winAniList);
    }

    /// <summary>
    /// Does not reseed, so two clients agree on the clip if their generators stand at the same
    /// point.
    /// </summary>
    public static string GetRandomWinStandAni() => Rng.Pick(WinStands);

    /// <summary>
    /// Gives each pass action in the list an equal share, so an action listed twice counts twice.
    /// </summary>
    public static string GetRandomPassAni(Proto.Battle.Types.Player player)
    {
        // Counted, then the chosen one found again: a list of the passes would be garbage at every pass.
        var actions = player.SpecialActions;
        int passes = 0;
        for (int i = 0; i < actions.Count; i++)
            passes += IsPassAction(actions[i]) ? 1 : 0;
        // This exit also guards the search below, which has no end test and would run past the
        // list if there were no pass to find.
        if (passes == 0)
            return Rng.Pick(PlainPasses);
        // Says how many passes to skip, so it must lie from 0 to passes - 1.
        int chosen = Rng.Range(0, passes);
        for (int i = 0; ; i++)
        {
            // The count falls at pass actions alone, because && skips the decrement for others.
            // With actions 150, 200, 230, 201 and chosen 1, 150 is passed over, 200 lowers chosen
            // to 0, and 230 is taken and gives pass1; chosen 2 would reach 201 and give pass4.
            if (IsPassAction(actions[i]) && chosen-- == 0)
                return actions[i] switch
                {
                    FirstPassAction => pass3,
                    FirstPassAction + 1 => pass4,
                    _ => pass1,
                };
        }

        // Shared by the count and the search: if the two tested differently, the search could miss
        // its target and leave the list.
        static bool IsPassAction(uint action) => action is >= FirstPassAction and <= LastPassAction;
    }
}
