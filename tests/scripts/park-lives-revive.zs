# Three touches of the wooden boss end the battle; the revive after an ad gives the three lives back.
seed 3
ads ready
set-flag Title.isParkBattle true
scene ParkBattle
frames 2
place BossMokujin PlayerBody
frames 4
expect-value PlayerBody ZanpoParkBattleState.zanpoHP 2
expect-active zanpoLife3 false
place BossMokujin minionSpawn0
wait 1.3
place BossMokujin PlayerBody
frames 4
expect-value PlayerBody ZanpoParkBattleState.zanpoHP 1
expect-active zanpoLife2 false
place BossMokujin minionSpawn0
wait 1.3
place BossMokujin PlayerBody
frames 4
expect-value PlayerBody ZanpoParkBattleState.isGameOver true
expect-text GameOverText "Game Over"
wait 0.4
screenshot docs/shots/parkbattle/park-game-over.png
wait 1.2
expect-active retryButton true
expect-active retryCoinButton true
screenshot docs/shots/parkbattle/park-retry-screen.png
ads none
click retryCoinButton
frames 2
expect-value PlayerBody ZanpoParkBattleState.isGameOver true
ads ready
click retryCoinButton
frames 2
expect-value PlayerBody ZanpoParkBattleState.zanpoHP 3
expect-value PlayerBody ZanpoParkBattleState.isGameOver false
expect-active zanpoLife1 true
expect-active retryButton false
