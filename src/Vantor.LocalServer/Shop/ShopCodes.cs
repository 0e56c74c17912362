/*
 * Gives each shop refusal its own code, passed to Call.Require with the condition that must hold,
 * as Payments does with NotOnSale and AlreadyOwned.
 */
namespace Vantor.LocalServer.Shop;

/// <summary>The refusals of holdings and purchases.</summary>
public static class ShopCodes
{
    public const int NotEnoughCoins = 10;
    public const int NotEnoughCash = 11;
    public const int NotEnoughItems = 12;
    public const int NotOnSale = 13;
    public const int SoldOut = 14;
    public const int NotOwned = 15;
    public const int AlreadyOwned = 16;
    public const int DailyLimit = 17;
}
