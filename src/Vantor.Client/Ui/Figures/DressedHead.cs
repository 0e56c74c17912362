/*
 * Dresses a face and hair by name, with names taken from PlayerData or from an item's row through
 * AvatarManager.NamesOf. A subclass must assign faceRenderer and hairRenderer before anything is
 * drawn, as the drawing methods write to them directly. An unknown face or skin name leaves the
 * present look, while an unknown hair colour gives the first in the list.
 */
namespace Vantor.Client.Ui;

/// <summary>What the whole footballer and the head alone have in common: a face and hair that are dressed by name.</summary>
public abstract class DressedHead : View
{
    public RigPart faceRenderer { get; protected set; } = null!;

    public RigPart hairRenderer { get; protected set; } = null!;

    protected static AvatarManager Avatars => AvatarManager.Instance;

    public void DrawFace(string face) => faceRenderer.Mesh = Avatars.FindFace(face) ?? faceRenderer.Mesh;

    public void DrawSkin(string skin)
    {
        if (Avatars.FindSkin(skin) is { } texture)
            PutOnSkin(texture);
    }

    public abstract void DrawHair(string hair, string hair_color);

    public void DrawHairColor(string hair_color) => hairRenderer.Surface.Texture = Avatars.HairColor(hair_color);

    public void SetFace(uint faceItemId)
    {
        if (AvatarManager.NamesOf(faceItemId, 1) is { } names)
            DrawFace(names[0]);
    }

    public void SetHair(uint hairItemId)
    {
        if (AvatarManager.NamesOf(hairItemId, 2) is { } names)
            DrawHair(names[0], names[1]);
    }

    public void SetSkin(uint skinColor) => DrawSkin(GameImage.GetSkin((Conf.SkinColor)skinColor));

    public void SetSuit(uint suitId)
    {
        // The row's names are read in the order face, hair, hair colour, skin; with fewer than
        // four, nothing is changed.
        if (AvatarManager.NamesOf(suitId, 4) is { } names)
            Draw(names[0], names[1], names[2], names[3]);
    }

    protected void Draw(PlayerData data) => Draw(data.face, data.hair, data.hair_color, data.skin);

    /// <summary>
    /// Textures the face alone, and DrawSkin calls it only once the skin has been found.
    /// </summary>
    protected virtual void PutOnSkin(Texture skin) => faceRenderer.Surface.Texture = skin;

    void Draw(string face, string hair, string hairColor, string skin)
    {
        DrawFace(face);
        DrawHair(hair, hairColor);
        DrawSkin(skin);
    }
}
