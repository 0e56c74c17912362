namespace Vantor.Client.Shop;

/// <summary>One entry of the shop's catalogue, as the shop screens hold it.</summary>
public sealed record ShopData(Proto.Shop.Types.Item shop);
