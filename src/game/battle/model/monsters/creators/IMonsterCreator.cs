namespace Varn;

/// <summary>The client's share of a battle type's waves and bosses.</summary>
public interface IMonsterCreator
{
    void Rollback();

    void OnDeleteMonster(Monster monster);

    /// <param name="hpRatio">Per mille, as is <paramref name="spRatio"/>.</param>
    Monster? CreateMonster(int configId, int campType, int appendHp, int hpRatio, int spRatio);
}
