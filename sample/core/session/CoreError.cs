namespace Sample.Core.Session;

/// <summary>The numbers that the error command carries. An operation that the rules refuse is not an error.</summary>
public enum CoreError
{
    MalformedFrame = 1,
    MalformedAction = 2,
    MalformedOperation = 3,
    NotSetUp = 4,
    Internal = 5,
}
