/*
 * Keys the stock, the refill offers and the change announcements.
 */
namespace Quillmere.Economy;

public enum PowerUpType
{
    undo = 0,
    addTube = 1,
    tip = 2,
    wildCard = 3,
}
