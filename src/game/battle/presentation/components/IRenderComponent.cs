using System.Numerics;
using Platform;

namespace Varn;

/// <summary>How a battle object places, tints and shows its view.</summary>
public interface IRenderComponent
{
    float Scale { get; }

    void SetPosition(Vector3 pos);

    void SetRotate(Quaternion rotation);

    void SetScale(float scale);

    void SetScaleXY(float scaleX, float scaleY);

    /// <summary>Sets a tint that is added to the picture; black changes nothing.</summary>
    void SetColor(Color32 color);

    void SetZOrder(int order);

    void BringToTop();

    void SetLevelRenderScale(float scale);

    void SetGray(bool isGray);

    void LoadSkin();

    float GetPlaySpeed();

    void SetActive(bool enable);

    /// <summary>Mirrors the picture left to right.</summary>
    void SetMirrowSpriteRender(bool isMirrow);

    /// <summary>Shows or hides the mark of stars raised by a buff.</summary>
    void SetZSUpStar(bool isUp, int layerNum);
}
