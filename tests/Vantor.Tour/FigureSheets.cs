/*
 * Photographs the game's figures for inspection by eye, asserting nothing. Looks and Clips
 * describe their figures as lazy sequences and hand them to Sheet, which makes each one only as it
 * fills its grid, shoots the grid and destroys it. InAPage instead lays models, icons and a head
 * out in interface widgets. Dressed derives a whole footballer from one index, so the same index
 * asks for the same look.
 */
using Vantor.Art.Clips;

namespace Vantor.Tour;

/// <summary>Contact sheets of every look, every member of the cast and every clip.</summary>
public class FigureSheets
{
    /// <summary>
    /// Strip's pose times, a fifth of a loop or 0.16 of another clip apart, are written for this
    /// count.
    /// </summary>
    const int PosesInAStrip = 5;
    /// <summary>
    /// Two strips share a row of ten columns, so a full sheet has 12 rows.
    /// </summary>
    const int StripsOnASheet = 24;

    [Fact]
    public void Looks()
    {
        using var journey = new Journey("figures").Offline();
        // With six columns, i % 6 == 5 is the last one, turned to yaw 10, nearly opposite the
        // others, which run 160, 178, 196, 160, 178.
        Sheet(
            journey,
            "footballers",
            6,
            2.4f,
            Enumerable.Range(0, 42).Select(i => ("", Footballer(i, i % 6 == 5 ? 10 : 160 + i % 3 * 18)))
        );
        Sheet(journey, "heads", 5, 1.15f, Enumerable.Range(0, 24).Select(i => ("", Head(i))));
        IReadOnlyList<Mesh>[] cast =
        [
            People.Press,
            People.Fans,
            People.Assistant,
            People.Leader,
            People.PassersBy,
            People.Coach,
            People.Trainers,
            People.Chairman,
            People.CatLover,
            People.Photographers,
            People.BeautyQueens,
            People.Referees,
        ];
        Sheet(
            journey,
            "people",
            5,
            2.6f,
            cast.SelectMany(family => family)
                .Select(look => (look.Name, (Node)People.Figure([look]).Placed(default, 165)))
        );
        // Nothing is made here: the query runs inside Sheet, after the flag below and the NPC
        // camera are set. The last 12 of the 48, two rows of six, are turned to yaw 0.
        var crowd = Enumerable
            .Range(0, 48)
            .Select(i => Layouts.Create(new NPC(i % Crowd.LookCount)).npcRenderer.Placed(default, i < 36 ? 180 : 0));
        NPCPrefabManager.Instance.isValidNPCCamera = true;
        Sheet(journey, "crowd", 6, 2.2f, crowd.Select(fan => ("", (Node)fan)));
    }

    [Fact]
    public void InAPage()
    {
        using var journey = new Journey("figure-views").Offline();
        var body = Dressed(3);
        body.PlayBodyAnimation("SC_idle0");
        Props.AddTo(body.Rig).Children[0].Active = true;
        var referee = Layouts.Create<NPCSP>();
        referee.SetModel(7);
        referee.ShowNormalAnim();
        Node[] models = [body, Layouts.Create<Hinter>(), Layouts.Create<NPCZJ>(), referee];
        var icons = ItemTable
            .Instance.itemList.Where(item =>
                item.Type is Conf.ItemType.Face or Conf.ItemType.Hair or Conf.ItemType.Skin
            )
            .Select(item => Sprites.Get(item.Icon));
        var page = new Column(
            new Grid(2, models.Select(model => new WorldView(model) { ModelAngles = new(0, 160, 0) }.Sized(300, 310))),
            new Grid(10, icons.Select(icon => new Picture(icon).Sized(60, 60))),
            PlayerHead.NewView().Sized(140, 140)
        );
        new Canvas(0, new Box(Theme.Bar).Fill(), page.At(Anchor.Center)).Under(Stage.Current);
        journey.Wait(1);
        journey.Shoot("views");
    }

    [Fact]
    public void Clips()
    {
        using var journey = new Journey("clips").Offline();
        var strips = FootballerClips
            .All.Values.Select(clip => Strip(clip, () => Playing(clip.Name)))
            .Concat(PeopleClips.All.Values.Select(clip => Strip(clip, () => People.Figure(People.Referees))));
        foreach (var (i, page) in strips.Chunk(StripsOnASheet).Index())
            Sheet(journey, $"strips{i + 1}", 2 * PosesInAStrip, 2.7f, page.SelectMany(strip => strip));
    }

    /// <summary>
    /// Each part takes the index by its own modulus, so neighbours differ in several parts at once.
    /// For i = 7 the skin is 14 % 5 = 4 and the number 133 % 100 + 1 = 34; the added one keeps the
    /// number from being 0.
    /// </summary>
    static PlayerBody Dressed(int i)
    {
        var body = Layouts.Create<PlayerBody>();
        body.DrawFace(i % 24);
        body.DrawHair(i % 12, i % 2 == 0 ? i % 5 : i % 14);
        body.DrawSkin(i * 2 % 5);
        body.DrawCloth(i);
        body.DrawTeamIcon(i % 31);
        body.DrawNum((uint)(i * 19 % 100 + 1));
        body.hand_bone.Active = i >= 36;
        return body;
    }

    static Node Footballer(int i, float yaw) => Dressed(i).Rig.Placed(default, yaw);

    static Node Head(int i)
    {
        var head = Layouts.Create<PlayerHead>();
        head.DrawFace($"BQ{i + 1:000}");
        head.DrawHair($"FX{i % 12 + 1:000}", $"FX{i % 14 + 1:000}");
        head.SetSkin((uint)i % 5);
        return head.Node.Placed(new(0, 0.4f, 0), i < 12 ? 170 : 140);
    }

    static Rig Playing(string clip)
    {
        var body = Dressed(0);
        body.hand_bone.Active = clip.StartsWith("def_");
        // Shows only the prop named after the clip, or the ball for the three clips that share it;
        // a clip with no prop of its name shows none.
        foreach (var prop in Props.AddTo(body.Rig).Children)
            prop.Active = prop.Name == (clip is "SC_idle0" or "train1" or "train5" ? "ball" : clip);
        if (clip is "def_idle_ball" or "def_holdballrun" or "throw2" or "def_bigkick" or "pass4")
            body.ball_bone.Add(Props.Football(0.3f));
        return body.Rig;
    }

    static IEnumerable<(string, Node)> Strip(Clip clip, Func<Rig> make) =>
        Enumerable
            .Range(0, PosesInAStrip)
            .Select(pose =>
            {
                var rig = make();
                rig.Player.Play(clip.Name);
                // At speed 0 the clip holds the time set next while the sheet is shot. A loop is
                // sampled from 0 to 0.8 of its length, as 1 would repeat its start; other clips at
                // 0.14, 0.30, 0.46, 0.62 and 0.78.
                rig.Player.SetSpeed(clip.Name, 0);
                rig.Player.SetTime(clip.Name, clip.Length * (clip.Loops ? pose / 5f : 0.14f + pose * 0.16f));
                bool sideways =
                    clip.Name is "def_jump_left" or "def_jump_right"
                    || clip.Name.StartsWith("win")
                    || clip.Name.StartsWith("SC")
                    || !FootballerClips.All.Values.Contains(clip);
                return (pose == 0 ? clip.Name : "", (Node)rig.Placed(default, sideways ? 155 : 112));
            });

    static void Sheet(
        Journey journey,
        string name,
        int columns,
        float cell,
        IEnumerable<(string Caption, Node Figure)> figures
    )
    {
        Screen.Resize(1440, 1920);
        // On this 3:4 screen the half height makes the view exactly columns * cell wide: ten
        // columns of 2.7 give a half height of 18 and a width of 27.
        var camera = new Camera
        {
            Orthographic = true,
            HalfHeight = columns * cell * 2 / 3,
            Position = new(0, 0, -20),
            Sky = Sky.Flat(Color.Hex("#46AE5B")),
        };
        var stage = new Node().Add(camera, new Sun { LocalAngles = new(32, 24, 0) }).Under(Stage.Current);
        NPCPrefabManager.Instance.NPCCamera = camera;
        foreach (var (i, (caption, figure)) in figures.Index())
        {
            // Counted in cells from the middle, then scaled. Row 0 lies 0.95 below the top edge
            // and each further row 0.9 lower: in six columns, figure 7 has x = 1 - 2.5 = -1.5 and
            // y = 4 - 0.9 - 0.95 = 2.15.
            var place =
                new Vector3(i % columns - (columns - 1) / 2f, columns * 2 / 3f - i / columns * 0.9f - 0.95f, 0) * cell;
            new Node { LocalPosition = place, LocalAngles = new(-10, 0, 0) }
                .Add(
                    figure,
                    new FloatingCanvas(0, new Label(caption, new TextStyle(9, Color.White)))
                    {
                        ScreenOffset = new(0, -7),
                    }
                )
                .Under(stage);
        }
        journey.Shoot(name);
        // Camera, sun and figures all hang under this node, so none is left for the next sheet.
        stage.DestroyNow();
        Screen.Resize(540, 960);
    }
}
