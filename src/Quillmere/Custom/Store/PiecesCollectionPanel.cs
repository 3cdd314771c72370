/*
 * Fills the piece sets tab and keeps it in step with purchases. Start builds a panel per set, and
 * Refresh gives it the set, its ownership and whether it is in use. The panels buy and select by
 * themselves, then call UpdateChanges here, which passes the news on and redraws the whole list,
 * since choosing one set also takes the mark off another.
 */
using System.Numerics;
using Quillmere.Economy;
using Quillmere.Engine.Core;

namespace Quillmere.Custom.Store;

/// <summary>The piece sets tab: one panel per set, in the collection's order.</summary>
public sealed class PiecesCollectionPanel : Component, IUpdateChangesCallback
{
    public PiecesCollections piecesCollections = null!;
    public Node piecesPanelsContainer = null!;
    public Func<Node, PiecesPanel> panelTemplate = null!;
    public VideoStoreDialog? videoStoreDialog;
    IUpdateManager? updateManager;
    readonly List<PiecesPanel> piecesPanels = [];

    public Action<Vector3>? updateChanges { get; set; }

    public IReadOnlyList<PiecesPanel> Panels => piecesPanels;

    protected override void Start()
    {
        CustomPersistence.Loaded();
        updateManager = IUpdateManager.FindOnScene();
        foreach (var _ in piecesCollections.collections)
        {
            var panel = panelTemplate(piecesPanelsContainer);
            panel.SetVideoStoreDialog(videoStoreDialog);
            piecesPanels.Add(panel);
        }
        Refresh();
        // The ids must be in place first: the store looks for the set to mark among the tab's
        // CustomId components.
        GetComponentInParent<StoreController>(includeInactive: true)?.CustomPanelDone(Node);
    }

    /// <summary>A purchase or a choice in one of the panels: the store background, the screen's counters, then the panels.</summary>
    public void UpdateChanges(Vector3 origin)
    {
        updateChanges?.Invoke(origin);
        updateManager?.NotifyChanges(origin);
        Refresh();
    }

    void Refresh()
    {
        var data = CustomPersistence.Loaded();
        var sets = piecesCollections.collections;
        for (int i = 0; i < piecesPanels.Count; i++)
        {
            var panel = piecesPanels[i];
            panel.Node.SetActive(i < sets.Length);
            if (i >= sets.Length)
                continue;
            panel.Show(sets[i], data.HasPiece(sets[i].Id), sets[i].Id == data.selectedPiece);
            // Set by assignment on every redraw, so a panel reports a purchase once however often
            // the list is refreshed.
            panel.updateChanges = UpdateChanges;
            panel.GetComponent<CustomId>()!.customId = sets[i].Id;
        }
    }
}
