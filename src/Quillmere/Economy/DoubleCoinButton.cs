using Quillmere.Engine.Core;
using Quillmere.Engine.Tweening;
using Quillmere.Engine.UI;

using Quillmere.Persistence;

namespace Quillmere.Economy;

/// <summary>The double-coin offer button: its timer drains over the offer's minutes; a tap opens the offer dialog.</summary>
public sealed class DoubleCoinButton : Component
{
    const float RefillSeconds = 5f;

    /// <summary>Makes the offer dialog, the first time it is asked for.</summary>
    public Func<Node> doubleCoinCanvas = null!;
    public UIImage timer = null!;
    public int amountToGive = DoubleCoinPersistence.OfferMinutes;
    public DoubleCoinCanvas? canva;
    public bool canUpdate;

    protected override void Awake()
    {
        DoubleCoinPersistence.LoadData();
        timer.FillAmount = 0f;
        canUpdate = DoubleCoinPersistence.data.IsDoubleCoin(amountToGive);
        if (GetComponent<Button>() is { } button)
            button.Clicked += ShowDoubleCoinCanva;
    }

    protected override void Update()
    {
        if (!canUpdate || !DoubleCoinPersistence.data.IsDoubleCoin(amountToGive))
            return;
        double minutes = (GameClock.UtcNow - DoubleCoinPersistence.data.DoubleCoinLastTime).TotalMinutes;
        timer.FillAmount = (float)(1 - minutes / amountToGive);
    }

    public void ShowDoubleCoinCanva()
    {
        if (canva != null)
        {
            canva.Node.SetActive(true);
            return;
        }
        var node = doubleCoinCanvas();
        canva = node.GetComponentInChildren<DoubleCoinCanvas>(includeInactive: true)!;
        canva.SetAssignButton(this);
        canva.SetAmountToWait(amountToGive);
    }

    /// <summary>The offer was just bought: the timer fills up, then follows the time left.</summary>
    public void StartDoubleCoin()
    {
        canUpdate = false;
        Tweens.Kill(timer);
        Tweens.To(timer, image => image.FillAmount, (image, fill) => image.FillAmount = fill, 1f, RefillSeconds)
            .OnComplete(() => canUpdate = true);
    }
}
