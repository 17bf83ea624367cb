using Qirvane.Engine.Canvas;
using Qirvane.Engine.Core;

namespace Qirvane.Editors.Character.Layout;

/// <summary>The background box: a click on it is a click on empty space, handed to the interface root.</summary>
public sealed class BackgroundClick : Component, IPointerHandler
{
    public PointerKinds HandledKinds => PointerKinds.Click;

    void IPointerHandler.OnClick(in PointerInfo pointer) =>
        (Transform.Parent?.SceneObject.GetComponent<CharacterToolUIManager>())?.OnClick();
}
