namespace Varn;

/// <summary>How a battle object animates its view.</summary>
public interface IAnimationComponent
{
    void SetPlaySpeed(float speed);

    void SetPause(bool pause);

    bool HasAnimation(string aniName);

    void PlayAnimation(string animName, bool isLoop);

    bool HasReachEnd();
}
