namespace Vantor.Client.Ui;

/// <summary>The meshes and textures that all footballer figures are dressed from.</summary>
[GlobalManager]
public sealed class AvatarManager : SingletonComponent<AvatarManager>
{
    public IReadOnlyList<Texture> texture2D_teamIcon_list => Looks.Emblems;

    public IReadOnlyList<Texture> texture2D_cloth_list => Looks.Kits;

    public IReadOnlyList<Texture> texture2D_hair_list => Looks.HairColors;

    public IReadOnlyList<Texture> texture2D_skin_list => Looks.Skins;

    public IReadOnlyList<Mesh> mesh_face_list => Looks.Faces;

    public IReadOnlyList<Mesh> mesh_hair_list => Looks.Hair;

    public Mesh? FindFace(string name) => Find(mesh_face_list, static mesh => mesh.Name, "face", name);

    public Mesh? FindHair(string name) => Find(mesh_hair_list, static mesh => mesh.Name, "hairstyle", name);

    public Texture? FindSkin(string name) => Find(texture2D_skin_list, static texture => texture.Name, "skin", name);

    public Texture? FindCloth(string name) => Find(texture2D_cloth_list, static texture => texture.Name, "kit", name);

    public Texture? FindTeamIcon(string name) =>
        Find(texture2D_teamIcon_list, static texture => texture.Name, "emblem", name);

    /// <summary>The first colour stands in for an unknown one.</summary>
    public Texture HairColor(string name) =>
        Find(texture2D_hair_list, static texture => texture.Name, "hair colour", name) ?? texture2D_hair_list[0];

    /// <summary>The look names of an item; null without a row, and for a row that has too few, which is reported.</summary>
    public static IReadOnlyList<string>? NamesOf(uint itemId, int count)
    {
        var names = ItemTable.Instance.GetItemData(itemId)?.Additional;
        if (names is null || names.Count >= count)
            return names;
        Log.Error($"Item {itemId} names {names.Count} looks instead of {count}");
        return null;
    }

    // Only a warning: the names come from the server's data, and the figure keeps the look that it has.
    static T? Find<T>(IReadOnlyList<T> looks, Func<T, string> nameOf, string kind, string name)
        where T : class
    {
        // By index and with a static name reader: a substitute is dressed in the middle of a match.
        for (int i = 0; i < looks.Count; i++)
            if (nameOf(looks[i]) == name)
                return looks[i];
        if (name.Length > 0)
            Log.Warning($"Unknown {kind} \"{name}\"");
        return null;
    }
}
