using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Missions;
using Quillmere.Persistence;
using Quillmere.Custom.Store;
using Quillmere.Achievements;

namespace Quillmere.Custom.Look;

/// <summary>
/// One avatar of the first-avatar dialog: choosing it gives it to the player beside the default and selects it,
/// redraws every avatar on screen and closes the dialog.
/// </summary>
public sealed class FirstAvatarSelection : Component
{
    public CustomCollection avatarCollection = null!;
    public CustomPanel customPanel = null!;

    protected override void Awake()
    {
        avatarCollection ??= CustomCatalogue.Avatars;
        customPanel ??= GetComponent<CustomPanel>()!;
    }

    public void ChooseAvatar()
    {
        string id = avatarCollection.Items[customPanel.CustomIndex].Id;
        using (StoreCommit.Action())
        {
            var data = CustomPersistence.Loaded();
            data.GiveAvatar(id);
            data.SelectAvatar(id);
            CustomPersistence.SaveData();
            AchievementsCustom.SetCustomProgress();
        }
        UpdateCustomManager.Instance.UpdateCustom(CustomData.Avatar, id);
        CloseDialog(Node);
    }

    /// <summary>Leaves the choice with the default avatar, stored as the player's answer so it is not asked again.</summary>
    public static void KeepDefault(Node dialog)
    {
        CustomPersistence.Loaded();
        CustomPersistence.SaveData();
        CloseDialog(dialog);
    }

    static void CloseDialog(Node inside)
    {
        for (Node? node = inside; node != null; node = node.Parent)
        {
            if (node.GetComponent<Canvas>() != null)
            {
                node.Destroy();
                return;
            }
        }
    }
}
