namespace Aerolyn.Game.Core;

/// <summary>The coin wallet as every other part of the game sees it: every change is saved at once.</summary>
public sealed class AerolynIAP : ASingleton<AerolynIAP>
{
    private static AerolynIAPInventory Inventory => AerolynIAPInventory.Instance;

    public int GetCoinAmount() => Inventory.GetCoins();

    public void GiveCoins(int amount)
    {
        Inventory.AddCoins(amount);
        Inventory.SaveCoins();
    }

    public void TakeCoins(int amount)
    {
        Inventory.RemoveCoins(amount);
        Inventory.SaveCoins();
    }

    public bool TryTakeCoins(int amount)
    {
        if (!HasEnoughCoin(amount))
        {
            return false;
        }

        TakeCoins(amount);
        return true;
    }

    public bool HasEnoughCoin(int amount) => Inventory.GetCoins() >= amount;

    public int GetMissingCoins(int amount) => amount - Inventory.GetCoins();
}
