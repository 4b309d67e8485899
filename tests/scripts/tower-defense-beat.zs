# The tower defense from the opening fever to the Mokujin's fall: units dropped by holding the
# pointer in the fever pile up, walk to the boss when it ends and beat it at its last 12 hit
# points; the clear pays 200 and raises its level; the next play fights level 2.
seed 3
ads ready
set-save Coin 500
set-save-float TDMokujinHP 12
set-save-float TDMokujinLevel 1
scene TowerDefense
frames 2
expect-text mokujinLevelText "もくじんせんせいLv1"
expect-value ZanpoSpawnFactory TDSpawnGenarator.isFever true
# In the fever a held pointer drops a unit every 0.05 s wherever it is.
drag 0.75 0.35 0.45 0.45 1.5
screenshot docs/shots/towerdefense/fever-rush.png
expect-value GameSceneManager TDGameSceneManager.isClear false
wait 3.5
expect-value ZanpoSpawnFactory TDSpawnGenarator.isFever false
wait 3
expect-value GameSceneManager TDGameSceneManager.isClear true
expect-save TDMokujinLevel 2
expect-save Coin 700
wait 5
expect-active retryButton true
expect-text resultCoinText "700"
screenshot docs/shots/towerdefense/result.png
click ResultBonusCoin
expect-save Coin 1300
expect-active ResultBonusCoin false
click NextLevelSean
expect-scene TowerDefense
frames 2
expect-text mokujinLevelText "もくじんせんせいLv2"
expect-value Mokujin TDMokujinState.hp 1800
