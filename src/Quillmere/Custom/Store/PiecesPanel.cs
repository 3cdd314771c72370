/*
 * Shows one piece set and runs its purchase or selection through CustomPurchase. Show must come
 * before a click, as it stores the id that both actions use. After a success updateChanges tells
 * the owner, which redraws by calling Show again; the panel does not switch its own buttons.
 */
using System.Numerics;
using Quillmere.Art;
using Quillmere.Economy;
using Quillmere.Engine.Core;
using Quillmere.Engine.UI;

namespace Quillmere.Custom.Store;

/// <summary>One piece set in the store: a few of its pieces, and a price with a buy button or a select button.</summary>
public sealed class PiecesPanel : Component
{
    public Node piecesContainer = null!;
    public Node tagPriceContainer = null!;
    public UIImage background = null!;
    public Node selectedContainer = null!;
    public Button selectionButton = null!;
    public Button buyButton = null!;
    public TagPrice tagPrice = null!;
    public VideoStoreDialog? videoStoreDialog;
    public Action<Vector3>? updateChanges;
    UIImage[]? images;
    string id = "";

    protected override void Awake()
    {
        buyButton.Clicked += () => BuySetOfPieces(tagPrice);
        selectionButton.Clicked += SelectSetOfPieces;
    }

    public void SetVideoStoreDialog(VideoStoreDialog? dialog) => videoStoreDialog = dialog;

    public void Show(PiecesSet pieces, bool wasBougth, bool selected)
    {
        // Collected on the first Show and reused after that; each child of the container must
        // carry a UIImage.
        images ??= [.. piecesContainer.Children.Select(child => child.GetRequiredComponent<UIImage>())];
        id = pieces.Id;
        tagPriceContainer.SetActive(!wasBougth);
        buyButton.Node.SetActive(!wasBougth);
        selectionButton.Node.SetActive(wasBougth && !selected);
        selectedContainer.SetActive(selected);
        for (int j = 0; j < images.Length; j++)
        {
            // With six images and a set of 14 pieces, the first six pieces are shown; a set with
            // fewer hides the images left over.
            bool shown = j < pieces.Pieces.Count;
            images[j].Node.SetActive(shown);
            if (shown)
                images[j].Sprite = ArtLoader.UiSprite(pieces.Pieces[j]);
        }
    }

    public void BuySetOfPieces(TagPrice tag)
    {
        // The amount charged is read from the tag, so whatever sets the tag's price also sets the
        // cost.
        if (CustomPurchase.Buy(CustomData.Piece, id, tag.Price, "Pieces_" + id) == PurchaseResult.NotEnoughCoins)
        {
            videoStoreDialog?.Show();
            return;
        }
        updateChanges?.Invoke(Vector3.Zero);
    }

    public void SelectSetOfPieces()
    {
        CustomPurchase.Select(CustomData.Piece, id);
        updateChanges?.Invoke(Vector3.Zero);
    }
}
