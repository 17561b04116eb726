using Platform.Scene;

// TODO
public class MapCameraScaler : Behaviour
{
    public static MapCameraScaler? Instance { get; set; }

    public void FitCameraSize() { }
}
