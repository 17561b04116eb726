namespace Engine;

/// <summary>Tells that an entity has entered (<paramref name="add"/>) or left the live set of its collection.</summary>
public delegate void ChangeAction(BaseEntity item, bool add);
