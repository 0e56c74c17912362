/*
 * Defines everyone in the game's scenes who is not a footballer and builds the figures that show
 * them. Each family is a fixed list of meshes: a Person joins an outfit, a face, hair and extras,
 * and Cast turns each into a mesh whose modelling is put off until it is needed. Figure hangs a
 * family's meshes on one skeleton as parts, and ShowOnly picks which of them is seen. CrowdFigure
 * does the same with joins shared by the family, which JoinsOf starts making on another thread the
 * first time the family is asked for.
 */
using Vantor.Art.Clips;

namespace Vantor.Art.Figures;

/// <summary>Somebody who is not a footballer: all of him is one mesh.</summary>
sealed record Person(
    string Name,
    Outfit Outfit,
    Face Face,
    Hair Hair,
    string HairColor,
    Action<MeshBuilder>? Extras = null
)
{
    /// <summary>
    /// Only wraps the recipe; the callback does the modelling later. As MakeAhead can have it run
    /// on another thread, the callback and the extras should touch nothing but the builder they are
    /// handed.
    /// </summary>
    public Mesh ToMesh() =>
        new(
            Name,
            mesh =>
            {
                Bodies.Add(mesh, Outfit);
                // Takes the skin from the outfit, so that face and body can't differ in tone.
                Faces.Add(mesh, Face, Outfit.Skin);
                Hairstyles.Add(mesh, Hair, Color.Hex(HairColor));
                // Extras may be several actions added together with +. They run from left to right
                // on the same builder, and null adds nothing.
                Extras?.Invoke(mesh);
            }
        );
}

/// <summary>The cast, by family. <see cref="Figure"/> makes a figure that can show any member of one.</summary>
public static class People
{
    /// <summary>
    /// Kept as hex strings rather than colours because they serve two uses: they turn into a Dye by
    /// themselves in an outfit, and they are passed as they are for HairColor, which ToMesh
    /// converts.
    /// </summary>
    const string Fair = "#FDD0AE";
    const string Golden = "#F2BE86";
    const string Tan = "#E0A670";
    const string Brown = "#B97B4D";
    const string Dark = "#80502F";
    const string Black = "#2B2427";
    const string Chestnut = "#6B4128";
    const string Blond = "#EFC65E";
    const string Grey = "#C4C8D0";
    const string White = "#F4F7FC";
    const string Denim = "#3A5B94";
    const string Charcoal = "#2C3140";
    const string Red = "#E03445";
    const string Blue = "#2B6FDE";

    /// <summary>A manager, two reporters and two bodyguards.</summary>
    public static IReadOnlyList<Mesh> Press { get; } =
        Cast(
            new(
                "manager",
                Suit(Golden, "#31508F"),
                new(Eyes.Dots, Mouth.Smirk, 8, Marks.Glasses),
                Hair.SideParting,
                Black,
                Attire.Tie("#FFAE01")
            ),
            new(
                "reporter",
                Suit(Fair, Red) with
                {
                    Trousers = false,
                    Hem = 0.48f,
                },
                new(Eyes.Lashes, Mouth.Grin, -4, Marks.Blush, 0.7f),
                Hair.Bob,
                Chestnut,
                Attire.Tie(White) + Attire.Microphone
            ),
            new(
                "interviewer",
                Suit(Brown, "#C99A5B") with
                {
                    Shorts = Charcoal,
                },
                new(Eyes.Round, Mouth.Laugh, -8),
                Hair.Short,
                Black,
                Attire.Tie(Blue) + Attire.Microphone
            ),
            new(
                "bodyguard",
                Suit(Dark, Charcoal, 1.12f),
                new(Eyes.Dots, Mouth.Flat, 16, Marks.Shades | Marks.Goatee),
                Hair.Bald,
                Black,
                Attire.Tie(Black)
            ),
            new(
                "doorman",
                Suit(Fair, Charcoal, 1.12f),
                new(Eyes.Dots, Mouth.Flat, 20, Marks.Shades),
                Hair.FlatTop,
                Blond,
                Attire.Tie(Black)
            )
        );

    /// <summary>
    /// The order is the index that ShowOnly takes, and the first, the lad, is the one a new figure
    /// shows. The lad's outfit is built directly, as he wears shorts and socks where Casual would
    /// give him trousers. The cheerleader's white Shorts replace the ones that Dress makes from its
    /// cloth.
    /// </summary>
    public static IReadOnlyList<Mesh> Fans { get; } =
        Cast(
            new(
                "lad",
                new(Golden, "#FFD02E", Denim) { Trim = Blue, Socks = White },
                new(Eyes.Dots, Mouth.BuckTeeth, -10, Marks.Glasses | Marks.Freckles),
                Hair.Short,
                Chestnut
            ),
            new(
                "cheerleader",
                Dress(Fair, Red, 0.56f) with
                {
                    Shorts = White,
                    Trim = White,
                    Socks = White,
                },
                new(Eyes.Lashes, Mouth.Laugh, -6, Marks.Blush, 0.7f),
                Hair.Bunches,
                Chestnut,
                Attire.PomPoms
            ),
            new(
                "supporter",
                Casual(Tan, Blue),
                new(Eyes.Round, Mouth.Grin, 14, Marks.WarPaint),
                Hair.Spikes,
                Black,
                Attire.Scarf("#FFAE01")
            ),
            new(
                "rapper",
                Casual(Dark, "#7445CC") with
                {
                    LongSleeves = true,
                },
                new(Eyes.Dots, Mouth.Smirk, 6, Marks.Shades | Marks.Goatee),
                Hair.Buzz,
                Black,
                Attire.Cap(Red, 160) + Attire.Medal
            ),
            new(
                "uncle",
                Casual(Golden, "#2DA87A") with
                {
                    Girth = 1.3f,
                    Shorts = "#B59B72",
                },
                new(Eyes.Smiling, Mouth.Smile, -6, Marks.Moustache, 1.4f),
                Hair.Receding,
                Black
            ),
            new(
                "blonde",
                Dress(Fair, "#FF82B4", 0.44f),
                new(Eyes.Lashes, Mouth.Smile, -4, Marks.Blush, 0.7f),
                Hair.Long,
                Blond
            )
        );

    /// <summary>
    /// The type is spelled out here, as in the other families of one: a lone new(...) would be
    /// taken for the params array itself and not compile. Suit turns trousers on, so a skirt has to
    /// turn them off as well as set a Hem.
    /// </summary>
    public static IReadOnlyList<Mesh> Assistant { get; } =
        Cast(
            new Person(
                "assistant",
                Suit(Golden, "#19B67A") with
                {
                    Trousers = false,
                    Hem = 0.5f,
                    Shorts = "#1D3168",
                },
                new(Eyes.Lashes, Mouth.Laugh, -6, Marks.Blush, 0.7f),
                Hair.Ponytail,
                Chestnut,
                Attire.Tie("#FFAE01") + Attire.Clipboard
            )
        );

    /// <summary>
    /// A family of one is still a list, so it goes through Figure like the others. The girth of 1.2
    /// makes the waist a fifth wider than an athlete's.
    /// </summary>
    public static IReadOnlyList<Mesh> Leader { get; } =
        Cast(
            new Person(
                "leader",
                Suit(Fair, "#5A6378", 1.2f),
                new(Eyes.Narrow, Mouth.Smile, 6, Marks.Moustache, 1.3f),
                Hair.SideParting,
                Grey,
                Attire.Tie(Red)
            )
        );

    /// <summary>A student and an office worker.</summary>
    public static IReadOnlyList<Mesh> PassersBy { get; } =
        Cast(
            new(
                "student",
                Casual(Golden, White) with
                {
                    Trim = Blue,
                },
                new(Eyes.Round, Mouth.Smile, -6, Marks.Freckles),
                Hair.Short,
                Black,
                Attire.Backpack
            ),
            new(
                "clerk",
                Suit(Tan, "#9CC4EE") with
                {
                    Shorts = Charcoal,
                },
                new(Eyes.Narrow, Mouth.Flat, -16, Marks.Glasses),
                Hair.SideParting,
                Black,
                Attire.Tie(Denim) + Attire.Briefcase
            )
        );

    /// <summary>
    /// Girth is set with "with" because Tracksuit, unlike Suit, takes no girth and leaves it at 1.
    /// </summary>
    public static IReadOnlyList<Mesh> Coach { get; } =
        Cast(
            new Person(
                "coach",
                Tracksuit(Golden, Blue) with
                {
                    Girth = 1.2f,
                },
                new(Eyes.Dots, Mouth.Grin, 10, Marks.Moustache, 1.4f),
                Hair.Receding,
                Grey,
                Attire.Cap(Red, 0) + Attire.Whistle
            )
        );

    /// <summary>Three trainers, and last the master trainer.</summary>
    public static IReadOnlyList<Mesh> Trainers { get; } =
        Cast(
            new("trainer", Tracksuit(Fair, Red), new(Eyes.Round, Mouth.Grin, 12), Hair.Quiff, Chestnut, Attire.Whistle),
            new(
                "fitness trainer",
                Tracksuit(Dark, "#12A5A8"),
                new(Eyes.Round, Mouth.Smile, 4, Marks.Beard),
                Hair.Bald,
                Black,
                Attire.Whistle
            ),
            new(
                "tactics trainer",
                Tracksuit(Tan, "#FF7F24"),
                new(Eyes.Lashes, Mouth.Smirk, 10, Nose: 0.7f),
                Hair.Ponytail,
                Black,
                Attire.Whistle
            ),
            new(
                "master trainer",
                Suit(Tan, "#E8B53A") with
                {
                    Shorts = Charcoal,
                },
                new(Eyes.Dots, Mouth.Grin, 12, Marks.Shades),
                Hair.Quiff,
                White,
                Attire.Tie(Charcoal)
            )
        );

    /// <summary>
    /// The widest waist of the cast, 1.35 times an athlete's, passed straight to Suit.
    /// </summary>
    public static IReadOnlyList<Mesh> Chairman { get; } =
        Cast(
            new Person(
                "chairman",
                Suit(Fair, "#7A2540", 1.35f),
                new(Eyes.Smiling, Mouth.Grin, 0, Marks.Moustache | Marks.Blush, 1.5f),
                Hair.Receding,
                White,
                Attire.Tie("#FFD02E") + Attire.TopHat
            )
        );

    /// <summary>
    /// Casual leaves LongSleeves off, so it is turned on here; the sleeves keep the colour of the
    /// top, as no Sleeves dye is given.
    /// </summary>
    public static IReadOnlyList<Mesh> CatLover { get; } =
        Cast(
            new Person(
                "cat lover",
                Casual(Golden, "#FFB067") with
                {
                    LongSleeves = true,
                },
                new(Eyes.Smiling, Mouth.Laugh, -6, Marks.Blush, 0.7f),
                Hair.Bob,
                Black,
                Attire.CatEars
            )
        );

    /// <summary>
    /// Sleeves changes only the colour. LongSleeves stays off, so these are short sleeves that
    /// differ from the shirt.
    /// </summary>
    public static IReadOnlyList<Mesh> Photographers { get; } =
        Cast(
            new(
                "photographer",
                Casual(Fair, "#FF7F24") with
                {
                    Sleeves = Charcoal,
                },
                new(Eyes.Narrow, Mouth.Smirk, 10, Marks.Goatee),
                Hair.Short,
                Chestnut,
                Attire.Cap(Charcoal, 180) + Attire.Camera
            ),
            new(
                "cameraman",
                Casual(Brown, "#BDF03C") with
                {
                    Sleeves = White,
                },
                new(Eyes.Round, Mouth.Smile, 4),
                Hair.Curls,
                Black,
                Attire.Camera
            )
        );

    /// <summary>
    /// Hem is a height, so a smaller number is a longer dress: 0.1 here falls nearly to the ground,
    /// against 0.44 for the blonde among the fans.
    /// </summary>
    public static IReadOnlyList<Mesh> BeautyQueens { get; } =
        Cast(
            new(
                "winner",
                Dress(Fair, Red, 0.1f),
                new(Eyes.Lashes, Mouth.Grin, -4, Marks.Blush, 0.7f),
                Hair.Long,
                Blond,
                Attire.Tiara("#FFD02E")
            ),
            new(
                "runner-up",
                Dress(Brown, "#3D9BFF", 0.1f),
                new(Eyes.Lashes, Mouth.Smile, -4, Marks.Blush, 0.7f),
                Hair.Long,
                Black,
                Attire.Tiara("#DDE4F0")
            )
        );

    /// <summary>
    /// The three share the cut and the dark shorts and socks from Official and differ in shirt,
    /// build and head. Their order is what an index passed to ShowOnly means.
    /// </summary>
    public static IReadOnlyList<Mesh> Referees { get; } =
        Cast(
            new(
                "referee",
                Official(Fair, Charcoal),
                new(Eyes.Round, Mouth.Flat, 22, Nose: 1.2f),
                Hair.Buzz,
                Chestnut,
                Attire.Whistle + Attire.Cards
            ),
            new(
                "senior referee",
                Official(Tan, "#FFD02E") with
                {
                    Girth = 1.15f,
                },
                new(Eyes.Dots, Mouth.Flat, 16, Marks.Moustache),
                Hair.Receding,
                Grey,
                Attire.Whistle + Attire.Cards
            ),
            new(
                "young referee",
                Official(Dark, "#3FC6E8"),
                new(Eyes.Narrow, Mouth.Flat, 18, Marks.Goatee),
                Hair.FlatTop,
                Black,
                Attire.Whistle + Attire.Cards
            )
        );

    /// <summary>
    /// One shelf for each family, kept as long as the program runs. The key is the list object
    /// itself, not its contents: the properties above return the same list each time and so find
    /// their shelf, while a copy of a family would count as a new one and be made again. It is a
    /// plain dictionary without a lock, which is why its callers must stay on the main thread.
    /// </summary>
    static readonly Dictionary<IReadOnlyList<Mesh>, JoinShelf> madeAhead = [];

    /// <summary>
    /// Makes each look of a family on another thread, the first time that it is asked for the family, and joins it as
    /// a figure that wears it alone: a figure that puts on a look not made yet makes it in the frame that draws him
    /// (1.3 to 1.9 MB of a fan's frame on the grounds), and a join allocates some 55 KB. A look that is drawn before it
    /// is made is made then, as before. Main thread only.
    /// </summary>
    public static void MakeAhead(IReadOnlyList<Mesh> looks) => JoinsOf(looks);

    /// <summary>
    /// Gives back the family's shelf, and on the first request also starts filling it. It doesn't
    /// wait, so the shelf it returns may still be empty or half full.
    /// </summary>
    static JoinShelf JoinsOf(IReadOnlyList<Mesh> looks)
    {
        if (madeAhead.TryGetValue(looks, out var shelf))
            return shelf;
        // Stored before the work starts, so that a second request finds this shelf instead of
        // starting the same work again.
        madeAhead[looks] = shelf = new JoinShelf();
        // The worker uses only the shelf and the list it captured and never touches madeAhead. The
        // list must not change while it is being walked, which holds for the families, as nothing
        // here alters them once made.
        _ = Task.Run(() =>
        {
            // Goes in the family's order, so the look that a new figure shows first is also the
            // first to be made ahead.
            foreach (var look in looks)
                shelf.JoinAhead(look);
        });
        return shelf;
    }

    /// <summary>
    /// As <see cref="Figure"/>, for one of a crowd that wears the family's looks: its joins are the family's, made
    /// ahead on another thread (<see cref="MakeAhead"/>). Main thread only.
    /// </summary>
    public static Rig CrowdFigure(IReadOnlyList<Mesh> looks) => Figure(looks, JoinsOf(looks));

    /// <summary>A figure playing "idle", with one of <see cref="Rig.Parts"/> for each look; only the first is active.</summary>
    public static Rig Figure(IEnumerable<Mesh> looks) => Figure(looks, joins: null);

    /// <summary>
    /// Both public ways of making a figure end here and differ only in joins: the family's shelf
    /// for one of a crowd, null for a figure on its own.
    /// </summary>
    static Rig Figure(IEnumerable<Mesh> looks, JoinShelf? joins)
    {
        // Every person has the same skeleton and clips, so any look of a family can stand in for
        // another without changing what is playing.
        var rig = new Rig(Humanoid.Skeleton, PeopleClips.All) { Name = "person", Joins = joins };
        // The part is added before the count on the right is read. The first look therefore sees a
        // count of 1 and is active; the second sees 2 and stays hidden. Parts keep the order of
        // the looks, so an index into the family is also an index into them.
        foreach (var look in looks)
            rig.AddPart(look.Name, look).Active = rig.Parts.Count == 1;
        // Started here so that a figure has a pose before its owner picks another clip.
        rig.Player.Play("idle");
        return rig;
    }

    /// <summary>Activates the look at an index and no other; an index out of range hides them all.</summary>
    public static void ShowOnly(this IReadOnlyList<Node> looks, int index)
    {
        // By index, as a referee's look is picked again each time his panel shows.
        for (int i = 0; i < looks.Count; i++)
            looks[i].Active = i == index;
    }

    /// <summary>
    /// Builds the array at once, so each family holds the same Mesh objects for good; only their
    /// modelling waits.
    /// </summary>
    static Mesh[] Cast(params Person[] people) => [.. people.Select(person => person.ToMesh())];

    /// <summary>
    /// The trousers are the jacket's cloth made darker by 0.15, worked out here. A later "with"
    /// that changes Shirt would leave them as they were, while one that sets Shorts replaces them.
    /// A hex string may be passed for either dye.
    /// </summary>
    static Outfit Suit(Dye skin, Dye cloth, float girth = 1) =>
        new(skin, cloth, cloth.Darker(0.15f))
        {
            LongSleeves = true,
            Trousers = true,
            Trim = White,
            Girth = girth,
        };

    /// <summary>
    /// Keeps a suit's long sleeves, trousers and white trim. The trousers have one fixed colour,
    /// whatever the cloth.
    /// </summary>
    static Outfit Tracksuit(Dye skin, Dye cloth) => Suit(skin, cloth) with { Shorts = "#1D3168", Shoes = White };

    /// <summary>
    /// Short sleeves over denim trousers. Trim is left null, so there is no separate colour for
    /// collar and cuffs unless the caller adds one.
    /// </summary>
    static Outfit Casual(Dye skin, Dye top) => new(skin, top, Denim) { Trousers = true, Shoes = White };

    /// <summary>
    /// Shorts get the dress's own cloth and Trousers stays off. The waist is narrowed to 0.86 of an
    /// athlete's, and the shoes are a darker shade of the cloth.
    /// </summary>
    static Outfit Dress(Dye skin, Dye cloth, float hem) =>
        new(skin, cloth, cloth)
        {
            Hem = hem,
            Girth = 0.86f,
            Shoes = cloth.Darker(0.2f),
        };

    /// <summary>
    /// The only helper here that sets socks, as it is the only one that pairs shorts with bare
    /// legs.
    /// </summary>
    static Outfit Official(Dye skin, Dye shirt) => new(skin, shirt, Charcoal) { Socks = Charcoal, Trim = White };
}
