namespace Vantor.Client.Net;

/// <summary>A greeting that the server echoes; the reply needs no handling.</summary>
public sealed class HelloModel : BaseModel<HelloModel>
{
    public void CToSHello(string msg) => SendTos(new Proto.HelloRequest { Msg = msg });

    protected override void InitAddTocHandler() { }
}
