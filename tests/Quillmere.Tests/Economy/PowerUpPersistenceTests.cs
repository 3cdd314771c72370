/*
 * Pins how power-up stock is read from and written to its JSON preference, including absent
 * members and types outside the enum.
 */
using Quillmere.Economy;
using Quillmere.Engine.Storage;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Economy;

[Collection(GameCollection.Name)]
public sealed class PowerUpPersistenceTests : IDisposable
{
    readonly FreshStore store = new();

    public void Dispose() => store.Dispose();

    string Stored => store.Preferences.GetString(PowerUpPersistence.PowerUpsKey, "");

    [Fact]
    public void MissingMemberReadsAsZero()
    {
        store.Preferences.SetString(PowerUpPersistence.PowerUpsKey, "{\"undos\":4,\"tips\":3,\"wildCards\":2}");
        PowerUpPersistence.LoadData();
        // The absent addTubes reads as 0, not as the first-run stock of 1.
        Assert.Equal(new PowerUpData { undos = 4, tips = 3, wildCards = 2, addTubes = 0 }, PowerUpPersistence.data);
    }

    [Fact]
    public void OnlyARealChangeIsWritten()
    {
        // Neither a change of zero nor an unknown type may cause a write.
        PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.tip, 0);
        PowerUpPersistence.UpdateAndSavePowerUp((PowerUpType)9, 5);
        Assert.Equal("", Stored);

        // From the first-run stock, tips go 1 + 2 = 3 and undos 2 - 1 = 1, while the other two are
        // written unchanged.
        PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.tip, 2);
        PowerUpPersistence.UpdateAndSavePowerUp(PowerUpType.undo, -1);
        Assert.Equal("{\"undos\":1,\"tips\":3,\"wildCards\":1,\"addTubes\":1}", Stored);
        Assert.False(store.Preferences.HasUnsavedChanges);
    }

    [Theory]
    [InlineData(PowerUpType.undo, 1)]
    [InlineData(PowerUpType.tip, 2)]
    [InlineData(PowerUpType.wildCard, 3)]
    [InlineData(PowerUpType.addTube, 4)]
    [InlineData((PowerUpType)7, 0)]
    public void AmountOfEachType(PowerUpType type, int amount)
    {
        // Four different amounts make any mix-up between members visible; the unknown type 7 must
        // give 0.
        var stock = JsonRecord.FromJson<PowerUpData>("{\"undos\":1,\"tips\":2,\"wildCards\":3,\"addTubes\":4}");
        Assert.Equal(amount, stock.GetAmount(type));
    }
}
