namespace VantelVariables;

/// <summary>Who fired a bullet.</summary>
public enum DamageFrom
{
    Player = 0,
    Enemy = 1,
}

/// <summary>What ended a run: the last thing that hurt the plane, the submarine's clock, a win, or nothing known.</summary>
public enum RunEnd
{
    Any = 0,
    Crash = 1,
    Blast = 2,
    Bullets = 3,
    Rocket = 4,
    Laser = 5,
    TimeOut = 6,
    Victory = 7,
}

/// <summary>Life state of anything that carries health.</summary>
public enum HealthStat
{
    Alive = 0,
    Dead = 1,
}

/// <summary>Kind of player plane model; selects its engine thrust effect.</summary>
public enum PlaneTypes
{
    FanAircraft = 0,
    FighterJet = 1,
    PlayerPlane3 = 2,
}

/// <summary>Whether a plane follows its steering or is in a jump that suspends it.</summary>
public enum PlaneControlStatus
{
    PlayerCotroling = 0,
    Jumping = 1,
}

/// <summary>Kind of enemy plane. Indexes the spawner's templates and the drop chances.</summary>
public enum EnemyLevels
{
    Level_1 = 0,
    Level_2 = 1,
    Level_3 = 2,
    Level_4 = 3,
    Level_5 = 4,
}

/// <summary>Whether a wave is running.</summary>
public enum WaveStat
{
    Idle = 0,
    WaveStarted = 1,
}

/// <summary>A straight bullet, or the bouncing star.</summary>
public enum BulletTypes
{
    Normal = 0,
    Bouncy = 1,
}
