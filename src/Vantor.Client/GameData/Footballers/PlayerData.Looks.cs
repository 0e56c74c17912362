/*
 * Turns the item ids a footballer wears into the names of his face, hair and skin. Both the
 * server's record and an avatar change end in Dress, where a suit overrides the single items and
 * defaults fill what is missing.
 */
namespace Vantor.Client.GameData;

public partial class PlayerData
{
    const string DefaultFace = "BQ001";
    const string DefaultHair = "FX001";

    public string face = DefaultFace;
    public string skin = "";
    public string hair = DefaultHair;
    public string hair_color = DefaultHair;
    public uint skin_color;
    public uint faceItemId;
    public uint hairItemId;

    /// <summary>The item that gives his whole look; 0 when he wears none.</summary>
    public uint SuitID;

    /// <summary>In local time.</summary>
    public DateTime SuitExpire;

    public void InitFaceSkinHair() => (face, skin, hair, hair_color) = (DefaultFace, "QF001", DefaultHair, DefaultHair);

    public void InitFaceSkinHair(Proto.Player p)
    {
        // Must come before Dress, which picks the skin from this colour when no suit applies.
        skin_color = p.Color;
        Dress(p.Face, p.Hair, p.Skin, p.SkinExpire);
    }

    public void handleUseAvatar(Proto.UseAvatarResponse res)
    {
        if (res.Id != ID)
            return;
        Dress(res.Face, res.Hair, res.Skin, res.SkinExpire);
        ObserverConfig.PlayerAvatarChange.Broadcast(ID);
    }

    void Dress(uint faceItem, uint hairItem, uint suitItem, long suitExpire)
    {
        (faceItemId, hairItemId, SuitID) = (faceItem, hairItem, suitItem);
        SuitExpire = TimeUtils.TimeStamp2DateTime(suitExpire);
        if (SuitID != 0)
        {
            // A suit needs at least four names, in the order face, hair, hair colour, skin. With
            // fewer, or no item data, it is logged and the single items are used.
            if (NamesOf(SuitID) is [var suitFace, var suitHair, var suitHairColor, var suitSkin, ..])
            {
                (face, hair, hair_color, skin) = (suitFace, suitHair, suitHairColor, suitSkin);
                return;
            }
            Log.Missing("suit", $"{SuitID}");
        }
        // A null list fails the pattern too, so an unknown item gives the default face.
        face = NamesOf(faceItemId) is [var ownFace, ..] ? ownFace : DefaultFace;
        skin = GameImage.GetSkin((Conf.SkinColor)skin_color);
        (hair, hair_color) = NamesOf(hairItemId) is [var mesh, var color, ..]
            ? (mesh, color)
            : (DefaultHair, DefaultHair);
    }

    static IReadOnlyList<string>? NamesOf(uint itemId) => ItemTable.Instance.GetItemData(itemId)?.Additional;
}
