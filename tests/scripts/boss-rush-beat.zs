# The boss rush: taps in the opening fever drop nothing; after it five tapped units beat the
# Mutant Mokujin at its last 5 hit points; the clear pays 400 and raises the level and the best
# level; the bonus pays 900 after an ad; home goes to the title.
seed 6
ads ready
set-save Coin 0
set-save-float TDMutantHP 5
scene BossRush
frames 2
expect-text mutantLevelText "ミュータントもくじんLv1"
click RightSpawn
click RightSpawn
expect-value ZanpoSpawnFactory TDSpawnGenarator.DroppedCount 0
expect-value ZanpoSpawnFactory TDSpawnGenarator.rendaCount 0
wait 5.2
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
click RightSpawn
expect-value ZanpoSpawnFactory TDSpawnGenarator.DroppedCount 5
wait 4
expect-value GameSceneManager TDGameSceneManager.isClear true
expect-save TDMutantLevel 2
expect-save TDMutantMaxLevel 2
expect-save Coin 400
wait 5.5
expect-active retryButton true
screenshot docs/shots/towerdefense/boss-rush-result.png
click ResultBonusCoin
expect-save Coin 1300
click TDHomeSelect
expect-scene "Title Scene"
