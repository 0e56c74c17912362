namespace Vantor.Client.DevTools;

/// <summary>A showcase row that is not an item: 1 a skin colour, 2 a clip, 3 a background, 4 a figure.</summary>
public sealed class ItemShowPlayerConfig
{
    public int ItemType;
    public Texture? MyTexture2D;
    public string ActionName = "";
    public int BGIndex;
    public int ModelType;

    public ItemShowPlayerConfig(int itemType, int modelType, int index, string name) =>
        (ItemType, ModelType, BGIndex, ActionName) = (itemType, modelType, index, name);

    public ItemShowPlayerConfig(int itemType, string name) => (ItemType, ActionName) = (itemType, name);

    public ItemShowPlayerConfig(int itemType, Texture texture) => (ItemType, MyTexture2D) = (itemType, texture);

    public ItemShowPlayerConfig(int itemType, int index) => (ItemType, BGIndex) = (itemType, index);
}
