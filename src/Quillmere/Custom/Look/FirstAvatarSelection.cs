using Quillmere.Engine.Core;
using Quillmere.Engine.UI;
using Quillmere.Missions;
using Quillmere.Persistence;
using Quillmere.Custom.Store;
using Quillmere.Achievements;

namespace Quillmere.Custom.Look;

/// <summary>
/// One avatar of the first-avatar dialog: choosing it makes it the player's only avatar in place of the
/// default, redraws every avatar on screen and closes the dialog.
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
            data.RemoveAvatar(CustomData.DefaultId);
            data.GiveAvatar(id);
            data.SelectAvatar(id);
            CustomPersistence.SaveData();
            AchievementsCustom.SetCustomProgress();
        }
        UpdateCustomManager.Instance.UpdateCustom(CustomData.Avatar, id);
        for (var parent = Node.Parent; parent != null; parent = parent.Parent)
        {
            if (parent.GetComponent<Canvas>() != null)
            {
                parent.Destroy();
                return;
            }
        }
    }
}
