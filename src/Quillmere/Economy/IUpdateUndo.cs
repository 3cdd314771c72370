/*
 * Hands an undo count to a listener through one call.
 */
namespace Quillmere.Economy;

public interface IUpdateUndo
{
    void UpdateUndo(int undos);
}
