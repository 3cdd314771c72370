using Quillmere.Engine.Core;
using Quillmere.Shell;

namespace Quillmere.Custom.Store;

/// <summary>Opens the store on one tab, its back going to <see cref="sceneToGoBack"/> when one is given.</summary>
public sealed class OpenCustomStore : Component
{
    public const string StoreScene = "store";
    public const string Pieces = "pieces";
    public const string Avatars = "avatars";
    public const string Boxes = "boxes";
    public const string Skins = "skins";

    /// <summary>Empty: the store's back goes to the screen that opened it.</summary>
    public string sceneToGoBack = "";
    public SceneStack? sceneStack;

    protected override void Awake() => sceneStack ??= GetComponent<SceneStack>() ?? SceneManager.FindObjectOfType<SceneStack>();

    public void OpenStoreOnPieces() => OpenStore(Pieces);
    public void OpenStoreOnAvatars() => OpenStore(Avatars);
    public void OpenStoreOnBoxes() => OpenStore(Boxes);
    public void OpenStoreOnSkins() => OpenStore(Skins);

    public void OpenStore(string tab)
    {
        SceneStack.SetParameter("customType", tab);
        if (sceneStack == null)
            SceneManager.LoadScene(StoreScene);
        else if (string.IsNullOrEmpty(sceneToGoBack))
            sceneStack.LoadScene(StoreScene);
        else
            sceneStack.LoadSceneAndBackTo(StoreScene, sceneToGoBack);
    }
}
