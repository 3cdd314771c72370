/*
 * Fills one store tab with look panels and carries out what their buttons ask. Start builds a
 * panel per item, and Refresh writes price, ownership and selection into them. A button calls back
 * with its item's index; BuyCustom or SelectCustom hands that item to CustomPurchase, and Changed
 * then redraws from the stored data and tells the store and the scene. The collection, the
 * template and the parent must be set before Start.
 */
using System.Numerics;
using Quillmere.Art;
using Quillmere.Economy;
using Quillmere.Engine.Core;

namespace Quillmere.Custom.Store;

/// <summary>The avatars, tubes or backgrounds tab: one panel per item of the collection, in its order.</summary>
public sealed class CustomCollectionPanel : Component, IUpdateChangesCallback
{
    public CustomCollection customCollection = null!;
    public VideoStoreDialog? videoStoreDialog;
    public Func<Node, CustomPanel> panelTemplate = null!;
    public Node customPanelsParent = null!;
    /// <summary>The type word of the tab's items: "avatar", "box" or "skin".</summary>
    public string type = "";
    /// <summary>Names the spending in analytics: "Avatars_av8".</summary>
    public string assetName = "";
    public int priceInCoins;
    IUpdateManager? updateManager;
    readonly List<CustomPanel> customPanels = [];

    public Action<Vector3>? updateChanges { get; set; }

    public IReadOnlyList<CustomPanel> Panels => customPanels;

    protected override void Start()
    {
        updateManager = IUpdateManager.FindOnScene();
        foreach (var _ in customCollection.Items)
            customPanels.Add(panelTemplate(customPanelsParent));
        Refresh();
        // Reported last: the store finds the item to mark by its CustomId, which Refresh has just
        // filled in.
        GetComponentInParent<StoreController>(includeInactive: true)?.CustomPanelDone(Node);
    }

    public void BuyCustom(int collectionIndex)
    {
        var item = customCollection.Items[collectionIndex];
        if (CustomPurchase.Buy(type, item.Id, priceInCoins, assetName + "_" + item.Id) == PurchaseResult.NotEnoughCoins)
        {
            // Too few coins leaves the save untouched, so the panels stay as drawn and no change
            // is announced.
            videoStoreDialog?.Show();
            return;
        }
        Changed();
    }

    public void SelectCustom(int collectionIndex)
    {
        CustomPurchase.Select(type, customCollection.Items[collectionIndex].Id);
        Changed();
    }

    void Changed()
    {
        Refresh();
        updateChanges?.Invoke(Vector3.Zero);
        updateManager?.NotifyChanges(Vector3.Zero);
    }

    void Refresh()
    {
        var data = CustomPersistence.Loaded();
        var items = customCollection.Items;
        for (int i = 0; i < customPanels.Count; i++)
        {
            var panel = customPanels[i];
            panel.Node.SetActive(i < items.Length);
            if (i >= items.Length)
                continue;
            panel.SetPrice(priceInCoins);
            // Assigned rather than added, so another Refresh does not make one click buy twice.
            panel.BuyAction = BuyCustom;
            panel.SelectAction = SelectCustom;
            panel.Show(ArtLoader.UiSprite(items[i].Icon), i, data.Has(type, items[i].Id), data.Selected(type) == items[i].Id);
            panel.GetComponent<CustomId>()!.customId = items[i].Id;
        }
    }
}
