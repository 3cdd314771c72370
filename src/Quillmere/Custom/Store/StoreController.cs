/*
 * Runs the store's tabs and keeps the background skin current. Awake loads the saved data, wires
 * the tab buttons and picks the opening tab; the buttons and Update later switch it through
 * SelectTab. The tab contents report back in two ways: CustomPanelDone once their panels exist, so
 * the requested item can be marked, and UpdateChanges after a purchase or choice, so the skin is
 * redrawn. tabsTitles and buttons need an entry for each of tabsViews, at the same index.
 */
using System.Numerics;
using Quillmere.Economy;
using Quillmere.Engine.Backends;
using Quillmere.Engine.Core;
using Quillmere.Engine.Input;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;
using Quillmere.Shell;
using Quillmere.Custom.Look;

namespace Quillmere.Custom.Store;

/// <summary>
/// The store screen: four tabs of looks, opened on the tab the calling screen named ("customType") with the
/// item it named ("customId") marked. Left and Right change tab.
/// </summary>
public sealed class StoreController : Component, IUpdateChanges
{
    public const float ScrollSeconds = 0.5f;

    public CustomBackgroundSkin? skin;
    /// <summary>Per tab, in the same order: the caption shown while the tab is open, its content, its button and its list.</summary>
    public Node[] tabsTitles = [];
    public Node[] tabsViews = [];
    public Button[] buttons = [];
    public ScrollView[] scrolls = [];
    public Node highlightObject = null!;
    public Vector3 highlightOffset;
    readonly Dictionary<Node, (Node title, Button button)> tabs = [];
    string customId = "";
    Node? selectedCustomContainer;

    public Node? SelectedTab => selectedCustomContainer;

    protected override void Awake()
    {
        CustomPersistence.LoadData();
        CoinPersistence.LoadData();
        var data = CustomPersistence.data!;
        data.SelectPiece(data.selectedPiece);
        skin?.UpdateSkin();
        for (int i = 0; i < tabsViews.Length; i++)
        {
            tabs[tabsViews[i]] = (tabsTitles[i], buttons[i]);
            if (tabsViews[i].GetComponent<IUpdateChangesCallback>() is { } content)
                content.updateChanges = UpdateChanges;
            // A copy per pass: the click handler would otherwise capture i itself, which is past
            // the last tab once the loop ends.
            var view = tabsViews[i];
            buttons[i].Clicked += () =>
            {
                SelectTab(view);
                MoveScrollToTop(view);
            };
        }
        string? customType = SceneStack.GetParameter("customType");
        // Only the view's name is lowered, so customType must come in lower case: "avatars" finds
        // a view whose name holds "Avatars". The first match in tab order wins.
        if (!string.IsNullOrEmpty(customType)
            && Array.Find(tabsViews, view => view.Name.ToLowerInvariant().Contains(customType, StringComparison.Ordinal)) is { } wanted)
            SelectTab(wanted);
        else if (Array.Find(tabsViews, view => view.ActiveSelf) is { } laidOut)
            // The tabs are built open; only one may show, or their grids lie over each other.
            SelectTab(laidOut);
        // Kept in a field for CustomPanelDone, which needs it once the tab has built its panels.
        // Both parameters are read before the clear.
        customId = SceneStack.GetParameter("customId") ?? "";
        SceneStack.ClearParameter();
    }

    protected override void Update()
    {
        int step = InputActions.WasFired(InputAction.Right) ? 1 : InputActions.WasFired(InputAction.Left) ? -1 : 0;
        if (step == 0 || selectedCustomContainer == null || tabsViews.Length == 0)
            return;
        int index = Array.IndexOf(tabsViews, selectedCustomContainer);
        // Adding the length keeps the index from going negative: with four tabs, Left from the
        // first gives (0 - 1 + 4) % 4 = 3, the last.
        SelectTab(tabsViews[(index + step + tabsViews.Length) % tabsViews.Length]);
    }

    public void SelectTab(Node customContainer)
    {
        foreach (var (view, (title, _)) in tabs)
        {
            view.SetActive(false);
            title.SetActive(false);
        }
        customContainer.SetActive(true);
        if (tabs.TryGetValue(customContainer, out var selected))
            selected.title.SetActive(true);
        selectedCustomContainer = customContainer;
    }

    public void MoveScrollToTop(Node customContainer)
    {
        if (ScrollOf(customContainer) is not { } scroll)
            return;
        Tweens.To(scroll, static s => s.NormalizedPosition, static (s, p) => s.NormalizedPosition = p, 1f, ScrollSeconds);
    }

    public void CustomPanelDone(Node customContainer)
    {
        // A tab that is not open is ignored. The node compared is the tab view, so the list
        // component that reports has to sit on that same node.
        if (customContainer == selectedCustomContainer)
            HighlightCustomPanelById(customContainer, customId);
    }

    public void UpdateChanges(Vector3 origin) => skin?.UpdateSkin();

    void HighlightCustomPanelById(Node tab, string id)
    {
        if (string.IsNullOrEmpty(id))
            return;
        var panel = tab.GetComponentsInChildren<CustomId>(includeInactive: true).FirstOrDefault(c => c.customId == id);
        if (panel == null)
            return;
        highlightObject.SetParent(panel.Node);
        // Behind the panel's own plate, so it glows through it and hides nothing.
        highlightObject.SetAsFirstSibling();
        // Set after the move to the new parent, because a local position is measured from it.
        highlightObject.LocalPosition = highlightOffset;
        highlightObject.SetActive(true);
        if (ScrollOf(tab) is { } scroll)
            ScrollUtil.AnimateVerticalScrollTo(scroll, RectTransform.Of(panel.Node), ScrollSeconds);
    }

    ScrollView? ScrollOf(Node customContainer)
    {
        int index = Array.IndexOf(tabsViews, customContainer);
        // A tab without a list of its own, or a node that is no tab, gives null, and the callers
        // then skip scrolling.
        return index >= 0 && index < scrolls.Length ? scrolls[index] : null;
    }
}
