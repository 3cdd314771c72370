namespace Quillmere.Economy;

/// <summary>An authored refill offer: some units of one power-up.</summary>
public abstract class AddPowerUp
{
    public int powerUpAmount;
    public PowerUpType powerUpType;

    public int PowerUpAmount => powerUpAmount;
    public PowerUpType PowerUpType => powerUpType;

    public abstract void PurchasePowerUp();

    /// <summary>Why the authored values cannot be used, or null.</summary>
    public virtual string? FindProblem() =>
        !Enum.IsDefined(powerUpType) ? $"powerUpType {(int)powerUpType} is not a power-up"
        : powerUpAmount <= 0 ? $"the {powerUpType} offer must give at least one unit"
        : null;
}
