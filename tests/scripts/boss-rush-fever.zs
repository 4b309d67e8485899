# A boss-rush fever: once the gauge fills the mutant Zanpo comes, walkers flee, and each press of
# the punch button takes ten times the attack off the Mutant Mokujin.
seed 6
ads ready
set-save-float TDMutantHP 2000
set-save-float TDAttack 1
scene BossRush
wait 5.2
click RightSpawn
click RightSpawn
click RightSpawn
wait 43
expect-flag TDSpawnGenarator.isMutantFever true
expect-active mutantZanpo true
wait 1.3
click MutantZanpoAnim
wait 0.4
click MutantZanpoAnim
wait 0.4
click MutantZanpoAnim
wait 0.05
screenshot docs/shots/towerdefense/boss-rush-fever.png
wait 0.4
expect-value mutantZanpo TDMutantZanpoState.PunchCount 3
