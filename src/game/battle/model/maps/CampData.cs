namespace Varn;

// TODO
public class CampData;
