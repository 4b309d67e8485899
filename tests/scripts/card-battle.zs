# The card battle from the hub's entry to the result: cards fired up their lanes, the lanes
# lined up to three equal numbers for the cut-in and the fever, then time-up and the payout.
seed 11
ads ready
set-flag Title.isCardBattle true
set-save CardGameAttackLevel 1
set-save CardGameExp 0
set-save CardGameHighScore 0
set-save CardGameEnemyLevel 1
set-save CardGameEnemyMaxLevel 1
scene "CardBattle"
expect-scene "CardBattle"
frames 2
expect-text limitTimeCountText "60.00"
expect-text enemyLevelText "魔王軍Lv1"
expect-count CenterEnemy 1
expect-count LeftEnemy 1
expect-count RightEnemy 1
wait 0.5
tap-at CardCenter
wait 0.4
screenshot docs/shots/cards/card-battle-play.png
tap-at CardLeft
wait 0.4
tap-at CardRight
wait 0.4
tap-at CardRight
wait 0.4
tap-at CardRight
wait 0.4
tap-at CardRight
wait 0.4
tap-at CardRight
wait 0.4
tap-at CardRight
wait 0.4
tap-at CardRight
wait 0.4
tap-at CardRight
wait 0.4
tap-at CardRight
wait 0.4
# Three equal numbers: the cut-in runs on the sub camera, then the fever fires elevens by themselves.
frames 2
expect-value GameSceneManager CardGameSceneManager.isFeverWait true
expect-active subCamera true
wait 3.2
screenshot docs/shots/cards/card-battle-cut-in.png
wait 0.6
expect-value GameSceneManager CardGameSceneManager.isFever true
expect-active mainCamera true
wait 1.5
screenshot docs/shots/cards/card-battle-fever.png
wait 6
expect-value GameSceneManager CardGameSceneManager.isFever false
# Time-up at sixty seconds, the result five seconds later.
wait 44.4
expect-value GameSceneManager CardGameSceneManager.isClear true
expect-active endText true
expect-text limitTimeCountText "0.00"
wait 5.2
expect-active resultBox true
wait 4
expect-value GameSceneManager CardGameSceneManager.isExpCharge false
expect-save CardGameEnemyLevel 2
expect-save CardGameEnemyMaxLevel 2
screenshot docs/shots/cards/card-battle-result.png
mark
click RewardButtonClick
wait 4
expect-active rewardButtonEmp true
expect-ads 1
click HomeButtonClick
frames 2
expect-scene "Title Scene"
