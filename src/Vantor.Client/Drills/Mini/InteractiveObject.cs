/*
 * Carries out the numbered actions that drill nodes ask of a prop: placing, holding or launching a
 * ball, playing a clip, moving the keeper. MiniGameAniPlayer.PlayAni calls DoAct after it has set
 * the figure's time, speed and direction, so an action may overwrite those. ShootBall leaves the
 * sideways offset of its shot in interValue, and a later dive action on the same prop reads it.
 * AddSide bends a ball already launched, and OnFixedStep feeds the bend in until sideCount runs
 * out.
 */
namespace Vantor.Client.Drills;

/// <summary>A prop that a drill node acts upon: the ball, a cone or pole with its clips, the goalkeeper.</summary>
public sealed class InteractiveObject : Component
{
    public const string RestClip = "0";
    public const string ActClip = "t1";

    public BallBody? rb;
    public ClipPlayer? ani;
    public bool inited;
    public Quaternion OrgRotation;
    /// <summary>
    /// Offset along the shooter's right that the last shot reaches at its estimated arrival;
    /// negative is to the left.
    /// </summary>
    public float interValue;
    public Node? eftObj;
    public Vector3 sideSpeed;
    /// <summary>
    /// Seconds of bend left; at zero or less OnFixedStep leaves the ball alone.
    /// </summary>
    public float sideCount = -1;

    /// <summary>Where a free ball belongs, so that what shot it does not carry it along.</summary>
    public Node? freeParent;

    /// <summary>
    /// Directions come from the player's current node, or from the figure when it has none. A
    /// number without a case does nothing.
    /// </summary>
    public void DoAct(MiniGameAniPlayer player, int action)
    {
        var node = player.curNode?.Node ?? player.Mani;
        var figure = player.Mani;
        switch (action)
        {
            case -999:
                Node.Active = false;
                break;
            case -2:
                PlaceBall(node, figure.Position + figure.Forward * 3 + new Vector3(0, 3, 0));
                break;
            case -1:
                ShootBall(node, 5.5f, 2, 15, 3, 0);
                break;
            case 0:
                PlaceBall(node, node.Position);
                break;
            case 1:
                Hold(player.ballpoint);
                break;
            case 2:
                ShootBall(node, 5.5f, 5, 15, 25, 2);
                break;
            case 3:
                Dive(player, interValue);
                break;
            case 4:
                // The aim is off by up to 5 either way: a shot arriving at 2 is dived at as
                // anything from -3 to 7, so the keeper can pick the wrong side.
                Dive(player, interValue + Rng.Range(-5f, 5f));
                break;
            case 5:
                ShootBall(node, 15, 15, 7, 5, 0);
                break;
            case 6:
                ShootBall(node, 0.1f, 3, 15, 20, 0);
                Follow(player);
                break;
            case 7:
                ShootBall(node, -5.5f, 5, 15, 20, 0);
                Follow(player);
                break;
            case 10:
                Corner(node);
                Follow(player);
                break;
            case 11:
                ShootBall(node, 5.5f, 8, 15, 25, 2);
                Follow(player);
                break;
            case 12:
                if (Rng.Range(0, 2) == 1)
                    ShootBall(node, 0.3f, 1, 15, 22, 2);
                else
                    Corner(node);
                Follow(player);
                break;
            case 13:
                int way = Rng.Range(0, 3);
                // The shot comes first because AddSide corrects the velocity that the launch
                // gives. The negative height fixes the climb at 7 or 7.5.
                ShootBall(figure, 0.5f, way == 2 ? -7 : -7.5f, 12, 23, 2);
                if (way == 2)
                    AddSide(player, false, -45, 0.6f);
                else
                    AddSide(player, true, way == 1 ? Rng.Range(60f, 75f) : Rng.Range(-75f, -60f), 0.6f);
                Follow(player);
                break;
            case 14:
                if (Rng.Range(0f, 100f) > 55)
                    ShootBall(node, 8, -12.4f, 10, 22, 2);
                else
                    ShootBall(node, -7.8f, 10, 10, 22, 2);
                Follow(player);
                break;
            case 19:
                Follow(player);
                break;
            case 21:
                ShootBall(node, 0.01f, -6, 15, 45, 1);
                Follow(player);
                break;
            case 22:
                ShootBall(node, 2, -35, 15, 20, 0);
                break;
            case 23:
                ShootBall(node, 7, -25, 15, 70, 1);
                Follow(player);
                break;
            case 24:
                ShootBall(node, 3, -3, 15, 5, 0);
                break;
            case 30:
                // The shot leaves along the figure's own forward, so the turn has to come before
                // it.
                player.FaceTowards(node.Position);
                ShootBall(figure, 0.1f, -7, 6, 15, 0);
                Follow(player);
                // Replaces the node's own time with one that grows with the distance: 20 units
                // give 1.2 seconds.
                player.counter = Vector3.Distance(figure.Position, node.Position) * 0.06f;
                break;
            case 31:
                player.FaceTowards(node.Position);
                ShootBall(figure, -0.9f, 12, 6, 20, 0);
                Follow(player);
                break;
            case 100:
                ani?.CrossFade(ActClip, 0);
                // Assigned left to right, off and then on, so that an effect already showing is
                // switched on anew.
                if (eftObj is not null)
                    (eftObj.Active, eftObj.Active) = (false, true);
                break;
            case 101:
                ani?.CrossFade(ActClip, 0);
                Node.Rotation =
                    Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rng.Range(-MathF.PI, MathF.PI)) * Node.Rotation;
                break;
            case 102:
                ani?.CrossFade(RestClip, 0);
                break;
            case 110:
                Node.SetParent(figure);
                (Node.Position, Node.Rotation) = (figure.Position, figure.Rotation);
                break;
        }
    }

    /// <summary>
    /// Flight time is dis over speed, stretched by 1.1 to 1.25, and x over that time is the
    /// sideways speed. A negative y climbs at exactly that rate, a positive one at a random rate up
    /// to it.
    /// </summary>
    public void ShootBall(Node tt, float x, float y, float dis, float speed, int ballEffect)
    {
        if (rb is null)
            return;
        ShowEffect(ballEffect, tt.Forward);
        Node.SetParent(freeParent ?? tt, keepWorldPose: true);
        rb.Hold();
        float time = Rng.Range(1.1f, 1.25f) * dis / speed;
        float s = x / time;
        // A negative x keeps the full sideways speed and leaves the side to chance; e is tiny and
        // matters for its sign. With x -7.8, dis 15 and speed 22 the time is 0.75 to 0.85 and the
        // speed about 9.2 to 10.4 either way, so the ball ends some 7.8 to one side. A positive x
        // allows any offset up to it.
        if (s < 0)
        {
            float e = Rng.Range(-0.001f, 0.001f);
            s = -s * (e >= 0 ? e + 1 : e - 1);
        }
        else
            s = Rng.Range(-s, s);
        float u = y < 0 ? -y : Rng.Range(0, y);
        var velocity = tt.Forward * speed + tt.Right * s + tt.Up * u;
        rb.Launch(velocity);
        rb.Spin = velocity * 10;
        interValue = time * s;
    }

    /// <summary>
    /// Bends the flight out and back: half the coming gain is taken off at once, then OnFixedStep
    /// adds the whole gain over tt seconds. With aa 60 and tt 0.6 the speed along the axis runs
    /// from -18 to 18, which cancels out, so the ball is back near its line when the bend ends.
    /// </summary>
    public void AddSide(MiniGameAniPlayer player, bool isLR, float aa, float tt)
    {
        if (rb is null)
            return;
        sideCount = tt;
        var axis = isLR ? player.Mani.Right : player.Mani.Up;
        sideSpeed = axis * aa;
        rb.Velocity -= axis * aa * tt / 2;
    }

    public void PlaceBall(Node tt, float pos_x, float pos_y, float pos_z) => PlaceBall(tt, new(pos_x, pos_y, pos_z));

    public void PlaceBall(Node tt, Vector3 pos)
    {
        Node.LocalScale = Vector3.One;
        // A ball goes under freeParent when there is one, any other prop under tt. The position is
        // set after this, so the change of parent does not shift it.
        Node.SetParent(rb is null ? tt : freeParent ?? tt);
        Node.Position = pos;
        if (rb is null)
            return;
        rb.Hold();
        rb.Launch(Vector3.Zero);
        Node.Get<BallTailAuto>()?.StopTail();
    }

    public void ResetObject()
    {
        if (ani is not null && ani.Has(RestClip))
            ani.Play(RestClip);
        Node.Rotation = OrgRotation;
        rb?.Hold();
    }

    protected override void OnEnable()
    {
        // Taken on the first enabling only; a later one would record the random turn of action 101
        // as the resting rotation.
        if (!inited)
            (OrgRotation, inited) = (Node.Rotation, true);
        ResetObject();
    }

    protected override void OnFixedStep()
    {
        if (rb is null || sideCount <= 0)
            return;
        sideCount -= Clock.FixedDelta;
        rb.Velocity += sideSpeed * Clock.FixedDelta;
    }

    void Hold(Node ballpoint)
    {
        rb?.Hold();
        Node.SetParent(ballpoint);
        (Node.LocalPosition, Node.LocalRotation, Node.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    void Corner(Node node)
    {
        if (Rng.Range(0f, 100f) > 55)
            ShootBall(node, 8, -9.4f, 15, 22, 2);
        else
            ShootBall(node, -7.8f, 10, 15, 22, 2);
    }

    void ShowEffect(int ballEffect, Vector3 forward)
    {
        // The first two children are the effects in reverse order: 2 shows child 0, 1 shows child
        // 1, and 0 hides both.
        for (int i = 0; i < 2 && i < Node.Children.Count; i++)
        {
            var effect = Node.Children[i];
            effect.Active = ballEffect == 2 - i;
            if (effect.Active)
                effect.Rotation = MiniGameAniPlayer.Facing(forward);
        }
    }

    // The keeper dives towards where the last shot arrives.
    static void Dive(MiniGameAniPlayer player, float v)
    {
        if (player.curNode is not { } node)
            return;
        // Covers 0.67 of the offset in the time left on the node: v 3 with 0.8 seconds gives a
        // speed of about 2.5. A counter of zero means no movement.
        player.curSpeed = player.counter != 0 ? v * 0.67f / player.counter : 0;
        string clip;
        // Both side clips use minus Right as direction, since a negative v has already made the
        // speed negative and so turns the movement round.
        if (v > 1.5f)
            (clip, player.faceV) = ("def_jump_left", -node.Node.Right);
        else if (v < -1.5f)
            (clip, player.faceV) = ("def_jump_right", -node.Node.Right);
        else
            (clip, player.faceV) = ("def_jump_up", node.Node.Forward * 0.5f - node.Node.Right);
        player.clips?.CrossFade(clip, 0.1f);
    }

    /// <summary>The object that a drill's graph names in its nodes.</summary>
    void Follow(MiniGameAniPlayer player) => player.theKey?.Zoom(0.8f, false, Node);
}
