/// <summary>
/// The class under which the templates of maps and their buildings are filed (<see cref="ResDefine"/>).
/// </summary>
public class MapBuilding;
