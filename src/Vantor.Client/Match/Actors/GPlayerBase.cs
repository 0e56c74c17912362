using static Vantor.Client.Core.PlayerArtConfig;

namespace Vantor.Client.Match;

/// <summary>A footballer on the pitch: his avatar, its clips, and the side that he belongs to.</summary>
public abstract class GPlayerBase : View
{
    public PlayerBody playerBody { get; } = Layouts.Create<PlayerBody>();

    public ClipPlayer player_animation => playerBody.body_animation;

    // A clip is sampled when it first plays; in a match that would fall on the frame that starts a play.
    protected GPlayerBase() => player_animation.PrepareAll();

    /// <summary>Null while the actor takes no part.</summary>
    public Battle.Player? player { get; set; }

    /// <summary>The clip asked for last, also once it has ended.</summary>
    public string curAnimationName { get; private set; } = idle;

    /// <summary>The live match or the replay that this actor plays in.</summary>
    public MatchPlayback Playback => myTeam.Playback;

    public TeamBase myTeam => field ??= Node.GetAbove<TeamBase>()!;
    public TeamBase oppoTeam => myTeam.oppoTeam;
    public GatePVP myGate => myTeam.gate;
    public GatePVP oppoGate => oppoTeam.gate;
    public BallPVP ball => Playback.ball;
    public Vector3 AttackDir => myTeam.AttackDir;

    public bool IsSelfTeam() => Playback.GetSelfTeam() == myTeam;

    public void Hide() => Active = false;

    public void Show() => Active = true;

    public void handleFaceSkinHair(Battle.Player record) => Dress(record.Skin, record.Face, record.Color, record.Hair);

    public void handleFaceSkinHair(PlayerData data) =>
        Dress(data.SuitID, data.faceItemId, data.skin_color, data.hairItemId);

    public bool IsAnimationing(string name) => curAnimationName == name;

    public bool IsAnimationing_SlidingTackle() => curAnimationName is slide;

    public bool IsAnimationing_BeTackled() => curAnimationName is BigStun1 or pain;

    public bool IsAnimationing_Save() =>
        curAnimationName is def_jump_up or def_jump_low or def_jump_right or def_jump_left;

    /// <summary>He is beating his man.</summary>
    public bool IsAnimationing_pass() => curAnimationName is pass1 or pass2 or pass3 or jump;

    public bool IsAnimationing_be_passed() => curAnimationName is stun1 or stun2 or stun3;

    public bool IsAnimationing_stopBall() => curAnimationName is stopball1 or stopball2;

    /// <summary>He is kicking, heading or throwing a pass.</summary>
    public bool IsIsAnimationing_pass() =>
        curAnimationName is kick_near or kick_far or shoot_head or startkick or throw2 or @throw;

    public bool IsIsAnimationing_shoot() =>
        curAnimationName is shoot or POWshootX or POWshootY or shoot_head or head2 or backflipshoot;

    /// <summary>The current clip is one that standing and moving must wait for.</summary>
    public bool IsDelayPlayAnimation =>
        IsAnimationing_SlidingTackle()
        || IsAnimationing_BeTackled()
        || IsAnimationing_Save()
        || IsAnimationing_pass()
        || IsAnimationing_be_passed()
        || IsAnimationing_stopBall()
        || IsIsAnimationing_pass()
        || IsIsAnimationing_shoot();

    public bool IsPlayingAnimation(string name) => player_animation.IsPlaying(name);

    public float GetAnimationLength(string name) => player_animation.LengthOf(name);

    public float GetAnimationCurTime(string name) => player_animation.TimeOf(name);

    public void SetAnimationSpeed(string name, float speed) => player_animation.SetSpeed(name, speed);

    public void SetAnimationTime(string name, float seconds) => player_animation.SetTime(name, seconds);

    public void StopAnimation(string name)
    {
        if (IsPlayingAnimation(name))
            player_animation.Stop();
    }

    /// <summary>Makes a clip the current one; it is not restarted if it is playing.</summary>
    protected void StartClip(string name) => player_animation.Play(curAnimationName = name);

    void Dress(uint suit, uint face, uint skinColor, uint hair)
    {
        if (suit != 0)
        {
            playerBody.SetSuit(suit);
            return;
        }
        playerBody.SetFace(face);
        playerBody.SetSkin(skinColor);
        playerBody.SetHair(hair);
    }
}
