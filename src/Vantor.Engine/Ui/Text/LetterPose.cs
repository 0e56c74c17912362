namespace Vantor.Engine.Ui;

/// <summary>Changes how one letter of a label is drawn; it is called for each letter, every frame.</summary>
public delegate void LetterEffect(ref LetterPose letter);

/// <summary>One visible letter. <paramref name="Place"/> is its centre, from (0, 0) at the label's top left to (1, 1).</summary>
public record struct LetterPose(int Index, int Count, Vector2 Place)
{
    /// <summary>Right and up, in canvas units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>Anticlockwise.</summary>
    public float Degrees { get; set; }

    public float Scale { get; set; } = 1;

    public Color Color { get; set; }
}
