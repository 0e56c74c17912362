namespace Vantor.LocalServer;

/// <summary>Thrown to refuse a request: its changes and pushes are dropped and the reply carries the code.</summary>
public sealed class Refusal(int code) : Exception($"Refused with code {code}.")
{
    public int Code => code;
}
