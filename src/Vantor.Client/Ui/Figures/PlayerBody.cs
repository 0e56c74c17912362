namespace Vantor.Client.Ui;

/// <summary>The 3D footballer, dressed from item ids and look names. Make one with <c>Layouts.Create</c>.</summary>
public sealed class PlayerBody : DressedHead
{
    const uint NeutralJersey = 2000;
    const uint NumbersInARow = 10;
    const int SkinSlot = 1;

    public Rig Rig { get; private set; } = null!;

    /// <summary>Surface 0 has the kit and surface 1 the skin.</summary>
    public RigPart clothRender { get; private set; } = null!;

    public RigPart meshRender_num { get; private set; } = null!;

    public RigPart meshRender_icon { get; private set; } = null!;

    /// <summary>The keeper's gloves; inactive at first.</summary>
    public Node hand_bone { get; private set; } = null!;

    /// <summary>Where the ball is while he has it.</summary>
    public Node ball_bone => Rig.Bone(Joint.Ball);

    /// <summary>The point of the body that a blob shadow follows.</summary>
    public Node Hips => Rig.Bone(Joint.Hips);

    public ClipPlayer body_animation => Rig.Player;

    public uint playerSkinColorId { get; private set; }

    public uint playerFaceId { get; private set; }

    public uint playerHairId { get; private set; }

    public void DrawFace(int index) => faceRenderer.Mesh = At(Avatars.mesh_face_list, index);

    public void DrawHair(int hairIndex, int colorIndex)
    {
        hairRenderer.Mesh = At(Avatars.mesh_hair_list, hairIndex);
        hairRenderer.Surface.Texture = At(Avatars.texture2D_hair_list, colorIndex);
    }

    public void DrawSkin(int index) => PutOnSkin(At(Avatars.texture2D_skin_list, index));

    public void DrawCloth(int index) => clothRender.Surface.Texture = At(Avatars.texture2D_cloth_list, index);

    public void DrawTeamIcon(int index)
    {
        meshRender_icon.Active = true;
        meshRender_icon.Surface.Texture = At(Avatars.texture2D_teamIcon_list, index);
    }

    public void DrawSkinRandom() => DrawSkin(Rng.Range(0, Avatars.texture2D_skin_list.Count));

    public void DrawFaceRandom() => DrawFace(Rng.Range(0, Avatars.mesh_face_list.Count));

    public void DrawClothRandom() => DrawCloth(Rng.Range(0, Avatars.texture2D_cloth_list.Count));

    public void DrawHairRandom() =>
        DrawHair(Rng.Range(0, Avatars.mesh_hair_list.Count), Rng.Range(0, Avatars.texture2D_hair_list.Count));

    /// <summary>The first hairstyle stands in for an unknown one.</summary>
    public override void DrawHair(string hair, string hair_color)
    {
        hairRenderer.Mesh = Avatars.FindHair(hair) ?? Avatars.mesh_hair_list[0];
        DrawHairColor(hair_color);
    }

    public void DrawCloth(string cloth) =>
        clothRender.Surface.Texture = Avatars.FindCloth(cloth) ?? clothRender.Surface.Texture;

    public void DrawTeamIcon(string icon)
    {
        meshRender_icon.Active = true;
        meshRender_icon.Surface.Texture = Avatars.FindTeamIcon(icon) ?? meshRender_icon.Surface.Texture;
    }

    /// <summary>Outside 1 to 100 the shirt has no number.</summary>
    public void DrawNum(uint num)
    {
        meshRender_num.Active = num is >= 1 and <= NumbersInARow * NumbersInARow;
        if (!meshRender_num.Active)
            return;
        var (row, column) = Math.DivRem(num - 1, NumbersInARow);
        meshRender_num.Surface.TextureOffset = new Vector2(column, NumbersInARow - row) / NumbersInARow;
    }

    public void SetAvatarSuit(uint suitId) => SetSuit(suitId);

    /// <summary>Tries a face on the footballer last dressed; 0 gives him back his own.</summary>
    public void SetAvatarFace(uint faceId)
    {
        SetFace(faceId == 0 ? playerFaceId : faceId);
        SetSkin(playerSkinColorId);
    }

    /// <summary>Tries a hairstyle on the footballer last dressed; 0 gives him back his own.</summary>
    public void SetAvatarHair(uint hairId)
    {
        SetHair(hairId == 0 ? playerHairId : hairId);
        SetSkin(playerSkinColorId);
    }

    public void SetCloth(uint jersey)
    {
        if (AvatarManager.NamesOf(jersey, 1) is { } names)
            DrawCloth(names[0]);
    }

    public void SetTeamIcon(uint emblem)
    {
        meshRender_icon.Active = true;
        if (AvatarManager.NamesOf(emblem, 1) is { } names)
            DrawTeamIcon(names[0]);
    }

    public void SetPlayerShape(PlayerData? data)
    {
        if (data is null)
            return;
        (playerSkinColorId, playerFaceId, playerHairId) = (data.skin_color, data.faceItemId, data.hairItemId);
        Draw(data);
        DrawNum(data.number);
    }

    /// <summary>Dresses him as a footballer of the player's own club.</summary>
    public void SetData(PlayerData? data)
    {
        SetPlayerShape(data);
        var club = GameDataManager.Instance.clubData;
        SetCloth(club?.HomeKit?.Jersey ?? 0);
        SetTeamIcon(club?.Emblem ?? 0);
    }

    /// <summary>Dresses a footballer whom no club of the player's has signed: his own looks, a plain kit and no crest.</summary>
    public void SetUnsigned(PlayerData? data)
    {
        SetPlayerShape(data);
        SetCloth(NeutralJersey);
        meshRender_icon.Active = false;
    }

    /// <summary>Dresses him as a nameless extra.</summary>
    public void SetZhongli()
    {
        SetTeamIcon(GameDataManager.Instance.clubData?.Emblem ?? 0);
        SetCloth(NeutralJersey);
        DrawNum(0);
        DrawSkinRandom();
        DrawFaceRandom();
        DrawHairRandom();
    }

    public void PlayBodyAnimation(string aniName) => body_animation.Play(aniName);

    /// <summary>His clips go on playing.</summary>
    public void HideBody() => Rig.Visible = false;

    public void ShowBody() => Rig.Visible = true;

    protected override void PutOnSkin(Texture skin)
    {
        base.PutOnSkin(skin);
        clothRender.SurfaceAt(SkinSlot).Texture = skin;
    }

    protected override Node Build()
    {
        var figure = new FootballerFigure();
        (clothRender, faceRenderer, hairRenderer) = (figure.Body, figure.Face, figure.Hair);
        (meshRender_num, meshRender_icon, hand_bone) = (figure.Number, figure.Emblem, figure.Gloves);
        return Rig = figure.Rig;
    }

    static T At<T>(IReadOnlyList<T> looks, int index) => looks[Math.Clamp(index, 0, looks.Count - 1)];
}
