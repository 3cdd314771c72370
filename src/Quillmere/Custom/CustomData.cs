/*
 * Keeps four independent pairs of strings, an owned list and a selected id for pieces, avatars,
 * boxes and skins. The typed methods each pass their own field to a shared private helper and
 * store the string it returns, so ownership rules live in HasId, GiveId, RemoveId and SelectId
 * alone. The methods taking a type string only route to the typed ones. Changes stay in memory
 * until CustomPersistence.SaveData is called.
 */
using Quillmere.Engine.Core;
using Quillmere.Engine.Storage;

namespace Quillmere.Custom;

/// <summary>
/// The owned and selected customisation ids. An owned list is every id in square brackets, in the order
/// given, with no separator: "[default][av8][av12]".
/// </summary>
public sealed class CustomData : IValidated
{
    /// <summary>
    /// These strings pick the field in the methods that take a type, and Avatar and
    /// CustomBackgroundSkin compare them with the type of an update event, so senders must use the
    /// same values.
    /// </summary>
    public const string Piece = "piece";
    public const string Avatar = "avatar";
    public const string Box = "box";
    public const string Skin = "skin";
    public const string DefaultId = "default";
    const string DefaultList = "[" + DefaultId + "]";

    public string pieces = DefaultList;
    public string avatars = DefaultList;
    public string boxes = DefaultList;
    public string skins = DefaultList;
    public string selectedPiece = DefaultId;
    public string selectedAvatar = DefaultId;
    public string selectedBox = DefaultId;
    public string selectedSkin = DefaultId;

    /// <summary>Ids are non-empty and never hold a bracket, which would break the owned lists.</summary>
    public static bool IsValidId(string? id) => !string.IsNullOrEmpty(id) && id.IndexOfAny(['[', ']']) < 0;

    public bool HasPiece(string id) => HasId(pieces, id);
    public bool HasAvatar(string id) => HasId(avatars, id);
    public bool HasBox(string id) => HasId(boxes, id);
    public bool HasSkin(string id) => HasId(skins, id);

    public void GivePiece(string id) => pieces = GiveId(pieces, id);
    public void GiveAvatar(string id) => avatars = GiveId(avatars, id);
    public void GiveBox(string id) => boxes = GiveId(boxes, id);
    public void GiveSkin(string id) => skins = GiveId(skins, id);

    public void RemovePiece(string id) => pieces = RemoveId(pieces, id);
    public void RemoveAvatar(string id) => avatars = RemoveId(avatars, id);
    public void RemoveBox(string id) => boxes = RemoveId(boxes, id);
    public void RemoveSkin(string id) => skins = RemoveId(skins, id);

    /// <summary>
    /// The current selection goes in as well, so a refused id leaves the player's choice as it was
    /// when that is still owned.
    /// </summary>
    public void SelectPiece(string selection) => selectedPiece = SelectId(pieces, selection, selectedPiece);
    public void SelectAvatar(string selection) => selectedAvatar = SelectId(avatars, selection, selectedAvatar);
    public void SelectBox(string selection) => selectedBox = SelectId(boxes, selection, selectedBox);
    public void SelectSkin(string selection) => selectedSkin = SelectId(skins, selection, selectedSkin);

    public int CountPieces() => Count(pieces);
    public int CountAvatars() => Count(avatars);
    public int CountBoxes() => Count(boxes);
    public int CountSkins() => Count(skins);

    public bool Has(string type, string id) => type switch
    {
        Piece => HasPiece(id),
        Avatar => HasAvatar(id),
        Box => HasBox(id),
        Skin => HasSkin(id),
        _ => false,
    };

    /// <summary>
    /// An unknown type gives an empty string here and false from Has, while Select, Give and Remove
    /// ignore it; none of them throws.
    /// </summary>
    public string Selected(string type) => type switch
    {
        Piece => selectedPiece,
        Avatar => selectedAvatar,
        Box => selectedBox,
        Skin => selectedSkin,
        _ => "",
    };

    public void Select(string type, string selection)
    {
        switch (type)
        {
            case Piece: SelectPiece(selection); break;
            case Avatar: SelectAvatar(selection); break;
            case Box: SelectBox(selection); break;
            case Skin: SelectSkin(selection); break;
        }
    }

    public void Give(string type, string selection)
    {
        switch (type)
        {
            case Piece: GivePiece(selection); break;
            case Avatar: GiveAvatar(selection); break;
            case Box: GiveBox(selection); break;
            case Skin: GiveSkin(selection); break;
        }
    }

    /// <summary>
    /// Only the owned list changes. A selected id that is removed stays selected until the next
    /// Select call of its kind, where SelectId no longer accepts it as the one to keep.
    /// </summary>
    public void Remove(string type, string selection)
    {
        switch (type)
        {
            case Piece: RemovePiece(selection); break;
            case Avatar: RemoveAvatar(selection); break;
            case Box: RemoveBox(selection); break;
            case Skin: RemoveSkin(selection); break;
        }
    }

    /// <summary>
    /// Checks for null alone, since the list helpers call string methods on these fields and would
    /// throw on one. Whether the ids exist in a catalogue is not checked here.
    /// </summary>
    public string? FindProblem() =>
        pieces == null || avatars == null || boxes == null || skins == null ? "an owned list is missing"
        : selectedPiece == null || selectedAvatar == null || selectedBox == null || selectedSkin == null ? "a selection is missing"
        : null;

    /// <summary>
    /// The brackets make a substring search match whole ids: "[av1]" is not found in "[av12]",
    /// though "av1" is.
    /// </summary>
    static string Bracketed(string id) => "[" + id + "]";

    // The default look of every kind is always the player's, whatever an older save lists.
    static bool HasId(string list, string id) => id == DefaultId || list.Contains(Bracketed(id), StringComparison.Ordinal);

    static string GiveId(string list, string id)
    {
        // An id holding a bracket would corrupt the search and the count, so it is logged and the
        // list comes back unchanged.
        if (!IsValidId(id))
        {
            Log.Warning($"Custom id \"{id}\" cannot be owned: ids are non-empty and hold no brackets");
            return list;
        }
        // Giving an owned id again adds nothing, which keeps each id in the list once and Count
        // right.
        return HasId(list, id) ? list : list + Bracketed(id);
    }

    static string RemoveId(string list, string id) => HasId(list, id) ? list.Replace(Bracketed(id), "", StringComparison.Ordinal) : list;

    /// <summary>
    /// Tries the new id, then the current one, then the default. With "[default][av8]" and av8
    /// selected, asking for av12 keeps av8; had the current one been av3, the result would be
    /// "default".
    /// </summary>
    static string SelectId(string list, string selection, string selected) =>
        HasId(list, selection) ? selection : HasId(list, selected) ? selected : DefaultId;

    /// <summary>
    /// Each listed id brings exactly one opening bracket, so "[default][av8][av12]" counts 3.
    /// </summary>
    static int Count(string list) => list.Count(c => c == '[');
}
