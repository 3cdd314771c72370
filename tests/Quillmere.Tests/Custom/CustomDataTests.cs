/*
 * Checks the player's record of owned and selected cosmetics, both as a plain CustomData object
 * and as the JSON that CustomPersistence keeps in the preferences. Owned ids live in one string
 * per type, each id in square brackets, and a separate field names the selected one. The
 * persistence tests go through the static CustomPersistence.data, which LoadData has to fill
 * first, on top of a FreshStore made for each test and disposed after it.
 */
using Quillmere.Custom;
using Quillmere.Engine.Storage;
using Quillmere.Tests.Support;

namespace Quillmere.Tests.Custom;

[Collection(GameCollection.Name)]
public sealed class CustomDataTests : IDisposable
{
    /// <summary>
    /// The exact stored text, field order included; a renamed or moved field would fail here before
    /// it could make saved records unreadable.
    /// </summary>
    const string Example =
        "{\"pieces\":\"[default]\",\"avatars\":\"[default][av8]\",\"boxes\":\"[default]\",\"skins\":\"[default][skin9]\",\"selectedPiece\":\"default\",\"selectedAvatar\":\"av8\",\"selectedBox\":\"default\",\"selectedSkin\":\"skin9\"}";

    readonly FreshStore store = new();

    public void Dispose() => store.Dispose();

    [Fact]
    public void StoredFormIsTheEightFieldsInOrder()
    {
        CustomPersistence.LoadData();
        var data = CustomPersistence.data!;
        data.GiveAvatar("av8");
        data.SelectAvatar("av8");
        data.Give(CustomData.Skin, "skin9");
        data.Select(CustomData.Skin, "skin9");
        CustomPersistence.SaveData();

        Assert.Equal(Example, store.Preferences.GetString(CustomPersistence.CustomKey, ""));
        // The restart comes before the reload so that the selection has to come from the stored
        // text, not from the object still in memory.
        store.Restart();
        CustomPersistence.LoadData();
        Assert.Equal("av8", CustomPersistence.data!.Selected(CustomData.Avatar));
    }

    [Fact]
    public void LoadingDropsChangesNotSaved()
    {
        CustomPersistence.LoadData();
        CustomPersistence.data!.GiveBox("neon");
        // A second load replaces the record in memory, so the unsaved box is gone.
        CustomPersistence.LoadData();
        Assert.False(CustomPersistence.data!.HasBox("neon"));
    }

    [Fact]
    public void NewRecordOwnsAndSelectsOnlyTheDefaults()
    {
        var data = new CustomData();
        Assert.Equal(1, data.CountAvatars());
        Assert.True(data.HasAvatar("default"));
        Assert.Equal("default", data.Selected("skin"));
        // "tube" is not a type the record knows: its selection reads as an empty string, giving to
        // it changes no field, and even "default" counts as not owned.
        Assert.Equal("", data.Selected("tube"));
        data.Give("tube", "glass");
        Assert.Equal(JsonRecord.ToJson(new CustomData()), JsonRecord.ToJson(data));
        Assert.False(data.Has("tube", "default"));
    }

    [Fact]
    public void OwnedIdsAreMatchedWholeAndNeverTwice()
    {
        var data = new CustomData();
        data.GiveAvatar("av8");
        data.GiveAvatar("av8");
        Assert.Equal("[default][av8]", data.avatars);

        // The closing bracket keeps "av1" from matching inside "[av10]".
        data.avatars = "[default][av10]";
        Assert.False(data.HasAvatar("av1"));
        Assert.True(data.HasAvatar("av10"));
        Assert.Equal(2, data.CountAvatars());

        // An id holding a bracket would break the list's delimiters, so it is refused and the
        // string stays as it was.
        data.GiveAvatar("a]b");
        Assert.Equal("[default][av10]", data.avatars);
    }

    [Fact]
    public void SelectionNeedsOwnershipAndFallsBackToDefault()
    {
        var data = new CustomData();
        data.SelectSkin("skin9");
        Assert.Equal("default", data.selectedSkin);
        data.GiveSkin("skin9");
        data.SelectSkin("skin9");
        Assert.Equal("skin9", data.selectedSkin);

        data.avatars = "[default][av8]";
        data.RemoveAvatar("default");
        Assert.Equal("[av8]", data.avatars);
        data.SelectAvatar("av3");
        Assert.Equal("default", data.selectedAvatar);
        data.SelectAvatar("av8");
        // Selecting an avatar that is not owned keeps the present choice, here "av8".
        data.SelectAvatar("av3");
        Assert.Equal("av8", data.selectedAvatar);
    }

    [Fact]
    public void RemoveDeletesEveryOccurrence()
    {
        // GiveAvatar adds no duplicates, so the doubled "fruits" is written straight into the
        // field.
        var data = new CustomData { pieces = "[default][fruits][sweets][fruits]" };
        data.Remove(CustomData.Piece, "fruits");
        Assert.Equal("[default][sweets]", data.pieces);
        data.RemovePiece("gems");
        Assert.Equal("[default][sweets]", data.pieces);
    }
}
