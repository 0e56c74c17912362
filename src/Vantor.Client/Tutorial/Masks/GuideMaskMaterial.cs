namespace Vantor.Client.Tutorial;

/// <summary>The values by which a spotlight's drawing knows where its opening is, set by name.</summary>
public sealed class GuideMaskMaterial
{
    public const string Center = "_Center";
    public const string Slider = "_Slider";
    public const string RectWidth = "_RectWidth";
    public const string RectHeight = "_RectHeight";

    readonly Dictionary<string, Vector4> vectors = [];
    readonly Dictionary<string, float> floats = [];

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);
}
