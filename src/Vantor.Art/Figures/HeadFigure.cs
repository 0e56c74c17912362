/*
 * Puts a face and hair on a rig without a body, and shares the making of those two parts with
 * FootballerFigure.
 */
namespace Vantor.Art.Figures;

/// <summary>A footballer's head alone, with its centre at the origin.</summary>
public sealed class HeadFigure
{
    public HeadFigure()
    {
        // The skeleton holds the head 1.61 above the ground, so the rig is moved back by that
        // centre. It has no clips to play.
        var rig = new Rig(Humanoid.Skeleton, new Dictionary<string, Clip>()).Placed(-Humanoid.HeadCenter);
        (Face, Hair) = AddParts(rig);
        Root = new Node("head").Add(rig);
    }

    public Node Root { get; }

    public RigPart Face { get; }

    public RigPart Hair { get; }

    /// <summary>
    /// The face's surfaces go by slot: skin first, then the untinted features.
    /// </summary>
    internal static (RigPart Face, RigPart Hair) AddParts(Rig rig) =>
        (
            rig.AddPart("face", Looks.Faces[0], Surface.Lit(Looks.Skins[1]), Surface.Plain),
            rig.AddPart("hair", Looks.Hair[0], Surface.Lit(Looks.HairColors[0]))
        );
}
