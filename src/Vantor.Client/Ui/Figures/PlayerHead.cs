namespace Vantor.Client.Ui;

/// <summary>The head alone, for the looks editor: a footballer's own, or a preview of one item.</summary>
public sealed class PlayerHead : DressedHead
{
    const string PreviewSkin = "FS002";

    /// <summary>A view that frames a new head.</summary>
    public static WorldView NewView() =>
        new(Layouts.Create<PlayerHead>())
        {
            Focus = new(0, 0.07f, 0),
            ViewHeight = 1.1f,
            ModelAngles = new(0, 165, 0),
        };

    public void SetData(PlayerData data)
    {
        faceRenderer.Active = hairRenderer.Active = true;
        Draw(data);
    }

    public void SetData(uint itemId)
    {
        var type = ItemTable.Instance.GetItemData(itemId)?.Type;
        int names = type switch
        {
            Conf.ItemType.Face => 1,
            Conf.ItemType.Hair => 2,
            Conf.ItemType.Skin => 4,
            _ => 0,
        };
        if (names == 0 || AvatarManager.NamesOf(itemId, names) is null)
            return;
        faceRenderer.Active = type != Conf.ItemType.Hair;
        hairRenderer.Active = type != Conf.ItemType.Face;
        if (type == Conf.ItemType.Skin)
            SetSuit(itemId);
        else if (type == Conf.ItemType.Hair)
            SetHair(itemId);
        else
        {
            SetFace(itemId);
            DrawSkin(PreviewSkin);
        }
    }

    /// <summary>An unknown hairstyle changes nothing.</summary>
    public void drawHair(string hair) => hairRenderer.Mesh = Avatars.FindHair(hair) ?? hairRenderer.Mesh;

    public override void DrawHair(string hair, string hair_color)
    {
        drawHair(hair);
        DrawHairColor(hair_color);
    }

    protected override Node Build()
    {
        var head = new HeadFigure();
        (faceRenderer, hairRenderer) = (head.Face, head.Hair);
        return head.Root;
    }
}
