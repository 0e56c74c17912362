namespace Vantor.Client.Transfers;

/// <summary>The market's negotiation tab, which has nothing to offer yet.</summary>
public sealed class SubPageTransfer_tanpan : SubPageBase
{
    public override void Open(params object?[] args)
    {
        base.Open(args);
        isOpened = true;
    }

    protected override Node Build() => Kit.Empty(Glyph.Handshake, "球员谈判即将开放，敬请期待").Fill();
}

/// <summary>The market's recommendations tab, which has nothing to offer yet.</summary>
public sealed class SubPageTransfer_tuijian : SubPageBase
{
    public override void Open(params object?[] args)
    {
        base.Open(args);
        isOpened = true;
    }

    protected override Node Build() => Kit.Empty(Glyph.ThumbUp, "球员推荐即将开放，敬请期待").Fill();
}
