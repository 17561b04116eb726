namespace Varn;

// TODO
public class MovePitfall : Pitfall;
