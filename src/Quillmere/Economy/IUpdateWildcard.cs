/*
 * Hands a wildcard count to a listener through one call.
 */
namespace Quillmere.Economy;

public interface IUpdateWildcard
{
    void UpdateWildcard(int wildcards);
}
