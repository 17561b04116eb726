namespace Engine;

/// <summary>Something that changes the camera's view in each frame, for a while.</summary>
public interface CameraModifier
{
    void ModifyCamera(float deltaSeconds, ref ViewInfo viewInfo);

    bool IsFinished();
}
