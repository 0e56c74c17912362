/*
 * Checks the drawn people of the game: player bodies and heads, spectators, their shadows, and the
 * arc of a ball's flight. The constructor loads the built-in tables and the settings, then puts
 * the managers and one body on the stage; tests that need a head, a camera or a crowd add their
 * own. Many tests change something, let frames run with Play, and read the resulting nodes, while
 * others assert with no frame between, which pins that the change applies at once. Expected names
 * and numbers come from the game's own art and tables, so a change to that data can break a test
 * as well as a change to code.
 */
using System.Reflection;
using Vantor.Art.Clips;

namespace Vantor.Client.Tests.Ui;

public class FigureTests : Core.CoreTest
{
    /// <summary>
    /// Rows of the item table, one for a face and one for hair. The tests expect mesh BQ001 from
    /// the first and texture FX001 from the second.
    /// </summary>
    const uint FaceItem = 3002;
    const uint HairItem = 40003;

    readonly PlayerBody body;

    public FigureTests()
    {
        // Tables and settings come first, then the two managers, and the body last, so that it is
        // built with all of them in place.
        TableManager.Instance.InitBuiltIn();
        GameSetup.Load();
        new Node().With(new AvatarManager()).With(new NPCPrefabManager()).Under(Stage.Current);
        body = Show(new PlayerBody());
    }

    [Fact]
    public void EveryClipAndLookThatCodeOrDataNamesExists()
    {
        // IsLiteral keeps only the const fields. Each value is cast to string, so a public
        // constant of another type in PlayerArtConfig would make this test throw.
        var constants = typeof(PlayerArtConfig)
            .GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral);
        Assert.All(constants, name => Assert.Contains((string)name.GetValue(null)!, FootballerClips.All.Keys));

        // Textures and meshes share one set of names, so a name passes whichever list holds it;
        // that it sits in the right list for its item type is not checked.
        var looks = new[] { Looks.Kits, Looks.Emblems, Looks.HairColors, Looks.Skins }
            .SelectMany(list => list)
            .Select(look => look.Name)
            .Concat(Looks.Faces.Concat(Looks.Hair).Select(mesh => mesh.Name))
            .ToHashSet();
        Conf.ItemType[] worn =
        [
            Conf.ItemType.Face,
            Conf.ItemType.Hair,
            Conf.ItemType.Skin,
            Conf.ItemType.Jersey,
            Conf.ItemType.Emblem,
        ];
        // For a jersey only the first additional value is checked as a look; for the other types
        // all of them must be look names.
        Assert.All(
            worn.SelectMany(ItemTable.Instance.GetItemDatas)
                .SelectMany(item => item.Type == Conf.ItemType.Jersey ? item.Additional.Take(1) : item.Additional),
            name => Assert.Contains(name, looks)
        );
    }

    [Theory]
    [
        InlineData("shoot", 150),
        InlineData("kick_far", 166),
        InlineData("kick_near", 200),
        InlineData("def_bigkick", 300),
        InlineData("slide", 330)
    ]
    public void TheFootIsAtTheBallAtTheContactTime(string clip, int milliseconds)
    {
        // Poses the clip at the given second and measures from a point on the right foot, 0.05
        // below and 0.15 along Z from the joint in its own space, to the ball bone.
        float GapAt(float seconds)
        {
            body.body_animation.SetTime(clip, seconds);
            return Vector3.Distance(
                body.Rig.Bone(Joint.FootRight).ToWorld(new(0, -0.05f, 0.15f)),
                body.ball_bone.Position
            );
        }

        body.PlayBodyAnimation(clip);
        Assert.InRange(GapAt(milliseconds / 1000f), 0, 0.4f);
        // Being near at the contact time proves little if the foot is near throughout, so at half
        // that time it must still be far: for "shoot", within 0.4 at 0.15 s but over 0.7 away at
        // 0.075 s. The slide is exempt from this second check.
        Assert.True(clip == "slide" || GapAt(milliseconds / 2000f) > 0.7f);
    }

    [Theory, InlineData("def_jump_right", 1), InlineData("def_jump_left", -1)]
    public void AKeeperDivesToTheSideNamed(string clip, int side)
    {
        body.PlayBodyAnimation(clip);
        body.body_animation.SetTime(clip, 0.27f);
        // Multiplying by the side lets one bound serve both dives: to the left, X must be below
        // -0.8.
        Assert.True(body.ball_bone.Position.X * side > 0.8f);
    }

    /// <summary>
    /// The sheet has ten numbers to a row, starting at 1, and V falls by 0.1 per row. So 11 is the
    /// first cell of the second row, (0, 0.9), and 100 the last cell of the tenth, (0.9, 0.1).
    /// </summary>
    [Theory, InlineData(1, 0, 1), InlineData(10, 0.9f, 1), InlineData(11, 0, 0.9f), InlineData(100, 0.9f, 0.1f)]
    public void ANumberPicksItsCellAndNoneShowsOutsideTheSheet(uint number, float u, float v)
    {
        body.DrawNum(0);
        Assert.False(body.meshRender_num.Active);
        body.DrawNum(number);
        Assert.Equal(
            (true, new Vector2(u, v)),
            (body.meshRender_num.Active, body.meshRender_num.Surface.TextureOffset)
        );
        // 0 and 101 lie just outside the range at either end. This one comes after a valid number,
        // so it also shows that a visible number gets hidden again.
        body.DrawNum(101);
        Assert.False(body.meshRender_num.Active);
    }

    [Fact]
    public void BadIndexesNamesAndRowsDoNoHarm()
    {
        body.DrawTeamIcon(-1);
        body.DrawCloth(999);
        body.DrawCloth("nothing");
        Assert.Equal(
            ("DH000", "QF040"),
            (body.meshRender_icon.Surface.Texture!.Name, body.clothRender.Surface.Texture!.Name)
        );

        var head = Show(new PlayerHead());
        foreach (var figure in new DressedHead[] { body, head })
        {
            figure.SetHair(HairItem);
            // The unknown names come after a valid hair item, so the check below shows that they
            // leave its texture in place.
            figure.DrawHair("nothing", "nothing");
            figure.SetSuit(FaceItem);
            Assert.Equal(
                ("BQ001", "FX001"),
                (figure.faceRenderer.Mesh!.Name, figure.hairRenderer.Surface.Texture!.Name)
            );
        }
        // One hair item gives a body and a head different meshes, though both wear the same
        // texture.
        Assert.Equal(("FX001", "FX003"), (body.hairRenderer.Mesh!.Name, head.hairRenderer.Mesh!.Name));
        // This totals the errors of all the calls above, for both figures, so a message added to
        // or dropped from any of them changes it.
        Assert.Equal(2, Errors.Count);
    }

    [Fact]
    public void AHeadShowsBothPartsAgainAfterAPreview()
    {
        var head = Show(new PlayerHead());
        // An item id previews one part and hides the other; a PlayerData brings both back.
        head.SetData(HairItem);
        Assert.Equal((false, true), (head.faceRenderer.Active, head.hairRenderer.Active));
        head.SetData(FaceItem);
        Assert.Equal((true, false), (head.faceRenderer.Active, head.hairRenderer.Active));
        head.SetData(new PlayerData());
        Assert.True(head.faceRenderer.Active && head.hairRenderer.Active);
    }

    [Fact]
    public void ASpectatorShowsAndMovesWheneverAValidCameraSeesHim()
    {
        var manager = NPCPrefabManager.Instance;
        // The camera stands at Z -10 and looks towards the spectator at yaw 0; at yaw 180 it has
        // its back to him.
        var camera = manager.NPCCamera = new Camera { Position = new(0, 1, -10) }.Under(Stage.Current);
        var fan = manager.GetNPCPrefabRandom()();
        fan.Node.Under(Stage.Current);
        foreach (
            var (valid, yaw, seen) in new[]
            {
                (true, 0, true),
                (false, 0, false),
                (true, 0, true),
                (true, 180, false),
                (true, 0, true),
            }
        )
        {
            (manager.isValidNPCCamera, camera.Angles) = (valid, new(0, yaw, 0));
            Play(0.125f);
            // An unseen spectator must stop playing as well as drawing, and his layer stays 14 in
            // either state.
            Assert.Equal((seen, seen, 14), (fan.npcRenderer.Visible, fan.isPlaying, fan.Node.Layer));
        }

        // One who leaves does not take another's place in the crowd that is watched.
        var neighbour = manager.GetNPCPrefabRandom()();
        neighbour.Node.Under(Stage.Current);
        Play(0.125f);
        fan.Node.DestroyNow();
        camera.Angles = new(0, 180, 0);
        // The neighbour was in view until the camera turned, so he is hidden only if he is still
        // watched after the other's removal.
        Play(0.125f);
        Assert.False(neighbour.npcRenderer.Visible);

        // Under a steady camera, a figure who moves, or whose stand or its ground moves, or who goes to another stand,
        // or who comes back, is followed within four frames.
        var ground = new Node().Under(Stage.Current);
        // Ground, stand and figure are nested so that each level can move alone. Z -20 is behind
        // the camera at Z -10, so whatever moves there goes out of sight.
        var stand = new Node().Under(ground);
        var aside = new Node { Position = new(0, 0, -20) }.Under(Stage.Current);
        neighbour.Node.SetParent(stand);
        camera.Angles = default;
        // Each step starts from the state the last one left: the stand is still at Z -20 when it
        // is switched off, so the step after must restore both its place and its activity.
        foreach (
            var (move, seen) in new (Action, bool)[]
            {
                (() => { }, true),
                (() => neighbour.Node.Position = new(0, 0, -20), false),
                (() => neighbour.Node.Position = default, true),
                (() => stand.Position = new(0, 0, -20), false),
                (() => stand.Active = false, false),
                (() => (stand.Position, stand.Active) = (default, true), true),
                (() => ground.Position = new(0, 0, -20), false),
                (() => ground.Position = default, true),
                (() => neighbour.Node.SetParent(aside), false),
                (() => neighbour.Node.SetParent(stand), true),
            }
        )
        {
            move();
            Play(4 * 0.125f);
            Assert.Equal(seen, neighbour.npcRenderer.Visible);
        }
    }

    /// <summary>
    /// At 0 all shadows are fake, at 1 figures cast real ones while buildings keep the fake, and at
    /// 2 both cast. The ground receives shadows from 1 up.
    /// </summary>
    [Theory, InlineData(0, false, false), InlineData(1, true, false), InlineData(2, true, true)]
    public void ShadowQualityAppliesAtOnce(int quality, bool figuresCast, bool buildingsCast)
    {
        var figure = ShadowController.ForFigure(new Node().Add(body).Under(Stage.Current), body.Rig);
        var (walls, yard, blob) = (new MeshNode(), new MeshNode(), new BlobShadow());
        body.Node.Attach(
            new ShadowController
            {
                castshadow = { walls },
                reciveshadow = { yard },
                untrueShadowList = { blob },
            }
        );
        Play(0.125f);

        // Set after the controllers have run, with no frame before the checks, so the setter
        // itself must reach the controllers already on the stage.
        GameSetup.ShadowQuality = quality;

        Assert.Equal((figuresCast, !figuresCast), (body.Rig.CastsShadow, figure.untrueShadow!.Active));
        Assert.Equal(
            (buildingsCast, !buildingsCast, quality > 0),
            (walls.CastsShadow, blob.Active, yard.ReceivesShadow)
        );
    }

    // The fake shadow is put again only when something moved, so every way of moving must bring it back under the feet.
    [Fact]
    public void AFiguresFakeShadowStaysOnTheGroundUnderHim()
    {
        var (stand, mover) = (new Node().Under(Stage.Current), new Node());
        var figure = ShadowController.ForFigure(mover.Add(body).Under(stand), body.Rig);
        GameSetup.ShadowQuality = 0;
        var blob = figure.untrueShadow!;
        // The empty steps check that the shadow stays put when nothing moves, and the last one
        // displaces the shadow itself. With the mover at (3, 2, 1) it belongs at (3, 0.1, 1).
        foreach (
            var move in new Action[]
            {
                () => { },
                () => mover.Position = new(3, 2, 1),
                () => { },
                () => stand.Position = new(-4, 0, 2),
                () => blob.LocalPosition = default,
            }
        )
        {
            move();
            Play(0.125f);
            Assert.True(Vector3.Distance(mover.Position with { Y = 0.1f }, blob.Position) < 1e-4f, $"{blob.Position}");
        }
    }

    [Fact]
    public void AProjectedShadowCoversItsSliceOfTheViewUntilDisabled()
    {
        var camera = new Camera { Position = new(0, 20, 0), Angles = new(50, 0, 0) }.Under(Stage.Current);
        var shadow = camera.Attach(new ProjectedShadow { SunLight = new Sun() });
        Play(0.125f);
        // The centre of the view at depth 23.75 must map to the middle of the shadow map, (0.5,
        // 0.5).
        var middle = Vector3.Transform(camera.FromViewport(new(0.5f, 0.5f, 23.75f)), camera.OwnShadows!.Matrix);
        Assert.True(Vector2.Distance(middle.AsVector2(), new(0.5f)) < 0.01f);
        shadow.Enabled = false;
        Assert.Null(camera.OwnShadows);
    }

    [
        Theory,
        InlineData(0, 20, 10, 10),
        InlineData(1, 40, 7.5f, 10),
        InlineData(2, 60, 7.5f, 10),
        InlineData(-1, 20, 7.5f, 7.5f)
    ]
    public void AFlightHopsToItsTarget(int bounce, int count, float firstLanding, float end)
    {
        // Each hop takes 20 points, so the tenth is its midpoint and top: with no bounce (5, 2.5,
        // 0), with one (3.75, 1.875, 0). A bounce of -1 gives the first hop alone and ends short,
        // at 7.5.
        var points = BezierUtils.GetBeizerList(default, new Vector3(10, 0, 0), 20, bounce);
        Assert.Equal((count, new Vector3(firstLanding / 2, firstLanding / 4, 0)), (points.Length, points[9]));
        Assert.Equal(end, points[^1].X, 0.001f);
    }

    static T Show<T>(T view)
        where T : View
    {
        Layouts.Create(view).Node.Under(Stage.Current);
        return view;
    }
}
