/*
 * Hands a tip count to a listener through one call.
 */
namespace Quillmere.Economy;

public interface IUpdateTip
{
    void UpdateTip(int tips);
}
