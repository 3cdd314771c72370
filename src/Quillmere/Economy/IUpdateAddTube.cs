/*
 * Hands a tube count to a listener through one call.
 */
namespace Quillmere.Economy;

public interface IUpdateAddTube
{
    void UpdateAddTube(int tubes);
}
