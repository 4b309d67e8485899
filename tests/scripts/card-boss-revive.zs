# The card boss battle lost and revived: the boss attacks ten seconds after the start, the balls
# empty the lanes and reach the life zone until no life is left, and the ad's revival gives three
# lives and three fresh cards.
seed 9
ads ready
set-flag Title.isCardBattle false
set-save CardGameAttackLevel 1
scene "CardBossBattle"
wait 2.3
expect-value GameSceneManager CardBossGameSceneManager.bossLevel 1
expect-active life3 true
wait 10
expect-value GameSceneManager CardBossGameSceneManager.isBossAttack true
expect-active bossAttackAnnounce true
wait 1.5
screenshot docs/shots/cards/card-boss-attack.png
wait 8
expect-value GameSceneManager CardBossGameSceneManager.isGameOver true
expect-active gameOverText true
expect-count CardCenter 0
wait 2.5
expect-active resurrectionBox true
screenshot docs/shots/cards/card-boss-defeat.png
click ResurrectionButtonClick
wait 1.2
expect-value GameSceneManager CardBossGameSceneManager.isGameOver false
expect-value GameSceneManager CardBossGameSceneManager.life 3
expect-active resurrectionBox false
expect-count CardCenter 1
expect-count CardLeft 1
expect-count CardRight 1
expect-ads 1
