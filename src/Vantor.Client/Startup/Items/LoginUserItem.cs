namespace Vantor.Client.Startup;

/// <summary>An account, a server or a language to choose.</summary>
public sealed class LoginUserItem : PickRow<LoginUserItem>
{
    Button btn_delete = null!;

    public string userData_user { get; private set; } = "";

    /// <summary>The row has a delete button while this is set.</summary>
    public Action<LoginUserItem>? delectCallback
    {
        get;
        set => btn_delete.Active = (field = value) is not null;
    }

    public void SetData(string text, bool isLight) => Show(userData_user = text, isLight);

    protected override Node Build() =>
        Line(
            null,
            btn_delete = Kit.IconButton(Glyph.TrashCan, () => delectCallback?.Invoke(this), Tone.Danger)
                .Sized(48)
                .Hidden()
        );
}
