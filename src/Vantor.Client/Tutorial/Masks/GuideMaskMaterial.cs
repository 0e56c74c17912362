namespace Vantor.Client.Tutorial;

/// <summary>The values by which a spotlight's drawing knows where its opening is, set by name.</summary>
public sealed class GuideMaskMaterial
{
    public const string Center = "_Center";
    public const string Slider = "_Slider";
    public const string RectWidth = "_RectWidth";
    public const string RectHeight = "_RectHeight";

    /// <summary>
    /// The straight run between the round ends of a circular spotlight's opening, along and across, as the opening
    /// about a wide button is a capsule of the button's own shape; none on a round or square target.
    /// </summary>
    public const string Stretch = "_Stretch";

    readonly Dictionary<string, Vector4> vectors = [];
    readonly Dictionary<string, float> floats = [];

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);
}
